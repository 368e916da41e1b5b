/*
 * Plays the same seeded bot fight twice, first without and then with a sound service, and compares
 * their summaries to show that sound does not influence the outcome. The second run uses the
 * game's real sound settings, and the silent backend's play counts show which cues were heard.
 */
using Zarn.Content.Audio;
using Zarn.Engine;
using Zarn.Runtime.Features.SoundFeature;
using Zarn.Testing.Bots;
using Zarn.Testing.Stages;

namespace Zarn.Game.Tests.Sound;

public sealed class WholeFightSoundTests
{
    [Fact]
    public void A_whole_fight_played_by_the_bot_sounds_its_buys_merges_hits_falls_and_its_end_and_decides_the_same()
    {
        var sounds = GameSounds.Settings;
        string withoutSound;
        // The quiet fight is disposed before the second begins, so the two never run side by side.
        using (var quiet = new HeadlessFight(11))
        {
            withoutSound = Summary(quiet.Play());
        }

        using var fight = new HeadlessFight(11);
        using var service = new SoundService(fight.Stage.Fight, sounds);
        service.Run();
        var record = fight.Play();
        var backend = Audio.Silent!;

        Assert.Equal(withoutSound, Summary(record));
        Assert.True(backend.PlayCountOf(sounds.Buy.Clip!) > 0);
        Assert.True(backend.PlayCountOf(sounds.Merge.Clip!) > 0);
        Assert.True(backend.PlayCountOf(sounds.MeleeHit.Clip!) > 0);
        Assert.True(backend.PlayCountOf(sounds.Death.Clip!) > 0);
        Assert.True(backend.PlayCountOf(sounds.Coin.Clip!) > 0);
        // The test does not fix who wins, so victory and defeat are added together; for the
        // fight's end the sum must be exactly one.
        Assert.True(backend.PlayCountOf(sounds.RoundVictory.Clip!) + backend.PlayCountOf(sounds.RoundDefeat.Clip!) > 0);
        Assert.Equal(1, backend.PlayCountOf(sounds.FightWon.Clip!) + backend.PlayCountOf(sounds.FightLost.Clip!));
        // The bot acts without clicking interface buttons, so their cue stays unheard.
        Assert.Equal(0, backend.PlayCountOf(sounds.ButtonClick.Clip!));
    }

    // The sound service draws nothing from the game's random generator, so a seeded fight ends the same with it.
    private static string Summary(FightRecord record) =>
        $"{record.Ending?.Result} {record.RoundsWon}/{record.Rounds.Count} merges {record.Merges} tokens {record.TokensLeft} after {record.Seconds:0.###} s";
}
