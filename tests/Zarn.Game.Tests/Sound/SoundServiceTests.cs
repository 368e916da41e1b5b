/*
 * Tests which clip the sound service plays for each event of a fight, for hits, for token changes
 * and for button clicks. Most tests raise the fight service's callbacks directly or reduce a
 * fighter's health, step the host, and compare the clip names in the silent backend's record with
 * the expected list. Fighters, cues and the service come from a fixture built anew for each test,
 * so the record starts empty.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.SoundFeature;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Game.Tests.Sound;

public sealed class SoundServiceTests : IDisposable
{
    private readonly SoundFixture _sound = new();

    public void Dispose() => _sound.Dispose();

    private static RewardTokens NoReward => new(0, 0, 0);

    /// <summary>
    /// Pairs a moment's name, which Raise turns into a callback, with the clips expected from it.
    /// An empty list means the moment must stay silent.
    /// </summary>
    public static TheoryData<string, string[]> Moments() => new()
    {
        { "bought", ["Buy"] },
        { "enemy set up", [] },
        { "merged", ["Merge"] },
        { "super merged", ["SuperMerge"] },
        { "died", ["Death"] },
        { "round won", ["RoundVictory"] },
        { "round lost", ["RoundDefeat"] },
        { "fight won", ["FightWon"] },
        { "fight lost", ["FightLost"] },
        { "fight surrendered", ["FightLost"] },
    };

    private void Raise(string moment)
    {
        var fight = _sound.FightService;
        // There is no default case: a name missing here raises nothing and would pass as silent if
        // its expected list were empty, so a new row in Moments needs a case of its own.
        switch (moment)
        {
            case "bought": fight.OnFighterSpawned!(_sound.Fighter(WarriorClass.OFFENSIVE)); break;
            // Uses the same callback as a purchase; the fighter's side is what must keep it
            // silent.
            case "enemy set up": fight.OnFighterSpawned!(_sound.Fighter(WarriorClass.OFFENSIVE, isYours: false, row: 8)); break;
            case "merged": fight.OnFighterMerged!(_sound.Fighter(WarriorClass.OFFENSIVE).View!.Transform); break;
            case "super merged": fight.OnFighterSuperMerged!(_sound.Fighter(WarriorClass.OFFENSIVE)); break;
            case "died": fight.OnFighterDied!(Vector3.Zero); break;
            case "round won": fight.OnRoundEnded!(new FightRoundEndedParams(0, NoReward, FightResult.VICTORY)); break;
            case "round lost": fight.OnRoundEnded!(new FightRoundEndedParams(0, NoReward, FightResult.DEFEAT)); break;
            case "fight won": fight.OnFightEnded!(new FightEndedParams(FightResult.VICTORY, 10, 1, false)); break;
            case "fight lost": fight.OnFightEnded!(new FightEndedParams(FightResult.DEFEAT, 5, 0, false)); break;
            // Differs from a lost fight in the last argument alone, and must sound the same.
            case "fight surrendered": fight.OnFightEnded!(new FightEndedParams(FightResult.DEFEAT, 5, 0, true)); break;
        }
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void Each_moment_of_the_fight_plays_its_own_sound(string moment, string[] expected)
    {
        _sound.Host.Step();
        Raise(moment);
        // Gives a sound that is held back until a later frame the chance to show up before the
        // record is read.
        _sound.Host.Step();

        Assert.Equal(expected, _sound.Played);
    }

    [Theory]
    [InlineData(WarriorClass.OFFENSIVE, "MeleeHit")]
    [InlineData(WarriorClass.DEFENSIVE, "MeleeHit")]
    [InlineData(WarriorClass.RANGED, "ShooterHit")]
    [InlineData(WarriorClass.MAGIC, "MagicHit")]
    public void A_hit_sounds_by_the_class_of_the_one_who_struck(WarriorClass striker, string expected)
    {
        var source = _sound.Fighter(striker, isYours: true, column: 2, row: 4);
        // The target is a DEFENSIVE fighter in each row, so a ShooterHit or MagicHit can only come
        // from the striker's class.
        var target = _sound.Fighter(WarriorClass.DEFENSIVE, isYours: false, column: 2, row: 5);
        _sound.Host.Step();

        target.ReduceHealth(source, 5f);

        var play = Assert.Single(_sound.Backend.Plays);
        Assert.Equal(expected, play.Clip.Name);
        // 0.5 is the volume the fixture gives its cues, so the cue's own volume must reach the
        // backend.
        Assert.Equal(0.5f, play.Volume);
    }

    [Fact]
    public void A_hit_without_a_source_sounds_as_a_melee_hit()
    {
        // A MAGIC target shows that the melee sound is a fallback: a choice by the target's class
        // would give MagicHit.
        var target = _sound.Fighter(WarriorClass.MAGIC, isYours: false, column: 2, row: 5);
        _sound.Host.Step();

        target.ReduceHealth(null, 5f);

        Assert.Equal(["MeleeHit"], _sound.Played);
    }

    [Fact]
    public void A_fight_on_the_board_sounds_its_strikers_hits_and_the_fall_of_the_loser()
    {
        var mage = _sound.Fighter(WarriorClass.MAGIC, isYours: true, column: 2, row: 4);
        var knight = _sound.Fighter(WarriorClass.DEFENSIVE, isYours: false, column: 2, row: 5);
        _sound.FightService.StartSimulation();

        // Stops at the first death or after 3600 frames. The result is not checked here; a fight
        // that ran out of frames would fail on the missing Death clip.
        _sound.Host.RunUntil(() => mage.Died || knight.Died, 60 * 60);

        var played = _sound.Played;
        Assert.Contains("MagicHit", played);
        Assert.Contains("MeleeHit", played);
        Assert.Contains("Death", played);
    }

    [Fact]
    public void Successive_hits_stray_a_little_in_pitch_but_never_beyond_the_cues_spread()
    {
        var source = _sound.Fighter(WarriorClass.RANGED, isYours: true, column: 2, row: 4);
        var target = _sound.Fighter(WarriorClass.DEFENSIVE, isYours: false, column: 2, row: 5);
        // Keeps the target far from dying, since a Death clip would be counted among the eight
        // plays.
        target.SetHealth(1e6f);
        for (var i = 0; i < 8; i++)
        {
            // Puts each hit in a frame of its own.
            _sound.Host.Step();
            target.ReduceHealth(source, 1f);
        }

        var pitches = _sound.Backend.Plays.Select(play => play.Pitch).ToList();
        Assert.Equal(8, pitches.Count);
        // The fixture's ShooterHit cue has a spread of 0.1, which around a pitch of 1 allows 0.9
        // to 1.1.
        Assert.All(pitches, pitch => Assert.InRange(pitch, 0.9f, 1.1f));
        // Random pitches may coincide, so up to two repeats among the eight are tolerated.
        Assert.True(pitches.Distinct().Count() >= 6);
    }

    [Fact]
    public void Tokens_gained_ring_the_coin_but_a_rounds_reward_rings_only_the_rounds_jingle()
    {
        var fight = _sound.FightService;
        _sound.Host.Step();
        fight.OnTokensChanged!(5);
        _sound.Host.Step();
        // The count falls from 5 to 3, which is spending and must not ring; the single Coin
        // belongs to the rise to 5.
        fight.OnTokensChanged!(3);
        _sound.Host.Step();
        Assert.Equal(["Coin"], _sound.Played);

        // The rise from 3 to 9 is reported before the round's end. A coin played at once would
        // already be in the record, so the expected list holds only if the ring waits and the
        // round's end cancels it. The two frames that follow would reveal a late coin.
        fight.OnTokensChanged!(9);
        fight.OnRoundEnded!(new FightRoundEndedParams(1, NoReward, FightResult.VICTORY));
        _sound.Host.RunFrames(2);
        Assert.Equal(["Coin", "RoundVictory"], _sound.Played);
    }

    [Fact]
    public void Every_button_click_plays_the_click()
    {
        var canvas = Engine.UI.Ui.Canvas("HUD");
        var button = Engine.UI.Ui.Button("Ok", canvas, "Ok").Button!;
        _sound.Host.Step();

        button.Click();
        _sound.Host.Step();
        // The second click falls on a disabled button and must add nothing, so the list still
        // holds one entry.
        button.Interactable = false;
        button.Click();

        Assert.Equal(["ButtonClick"], _sound.Played);
    }

    [Fact]
    public void A_service_that_was_let_go_hears_nothing_more()
    {
        // The fixture disposes the same service again at teardown, so its Dispose has to bear a
        // second call.
        _sound.Service.Dispose();
        _sound.Host.Step();

        // Unlike in Raise, the callback may be null here, because the disposed service no longer
        // listens.
        _sound.FightService.OnFighterDied?.Invoke(Vector3.Zero);
        Engine.UI.Ui.Button("Ok", Engine.UI.Ui.Canvas("HUD"), "Ok").Button!.Click();

        Assert.Empty(_sound.Played);
    }
}
