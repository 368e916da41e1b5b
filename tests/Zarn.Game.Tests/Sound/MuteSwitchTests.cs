/*
 * Tests the mute state of the sound service through the three places where it shows: the service's
 * own flag, the engine-wide audio flag and the save file. A shared fixture supplies the running
 * service and the record of played clips, and the constructor subscribes a list that gathers each
 * mute change in order. The tests flip the switch by method call or by the M key, then raise fight
 * and button events to see whether clips reach the record.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.SoundFeature;

namespace Zarn.Game.Tests.Sound;

public sealed class MuteSwitchTests : IDisposable
{
    private readonly SoundFixture _sound = new();
    private readonly List<bool> _changes = new();

    public MuteSwitchTests()
    {
        _sound.Service.OnMutedChanged += _changes.Add;
    }

    public void Dispose() => _sound.Dispose();

    private void Die()
    {
        _sound.Host.Step();
        // Invokes the callback directly, so no fighter has to be spawned or killed to ask for the
        // death sound.
        _sound.FightService.OnFighterDied!(Vector3.Zero);
    }

    [Fact]
    public void Muted_the_fight_and_the_buttons_play_nothing_and_unmuted_they_play_again()
    {
        _sound.Service.SetMuted(true);
        Die();
        Ui.Button("Ok", Ui.Canvas("HUD"), "Ok").Button!.Click();
        Assert.Empty(_sound.Played);

        _sound.Service.SetMuted(false);
        Die();

        Assert.Equal(["Death"], _sound.Played);
        Assert.Equal([true, false], _changes);
    }

    [Fact]
    public void The_switch_is_saved_and_a_new_run_starts_muted()
    {
        _sound.Service.SetMuted(true);
        // The file is read before the restart, so the new service can only have learned the state
        // from what was already saved.
        Assert.Contains("\"Muted\": true", File.ReadAllText(SaveFile()));

        var restarted = _sound.Restart();

        Assert.True(restarted.Muted);
        Assert.True(Engine.Audio.Muted);
        Die();
        Assert.Empty(_sound.Played);
    }

    [Fact]
    public void A_first_run_has_sound_and_writes_no_file_until_the_switch_is_used()
    {
        Assert.False(_sound.Service.Muted);
        Assert.False(Engine.Audio.Muted);
        Assert.False(File.Exists(SaveFile()));

        // Setting the value it already has is not a change: nothing is saved and no event is
        // raised.
        _sound.Service.SetMuted(false);
        Assert.False(File.Exists(SaveFile()));
        Assert.Empty(_changes);
    }

    [Fact]
    public void The_M_key_toggles_the_sound_anywhere()
    {
        _sound.Host.TapKey(Key.M);
        Assert.True(_sound.Service.Muted);
        Assert.True(Engine.Audio.Muted);

        _sound.Host.TapKey(Key.M);
        Assert.False(_sound.Service.Muted);
        Assert.Equal([true, false], _changes);
    }

    [Fact]
    public void An_M_typed_into_a_name_field_is_a_letter_and_leaves_the_sound_alone()
    {
        Ui.EventSystem();
        var field = Ui.InputField("Name", Ui.Canvas("HUD"), "Your name").Size(600f, 100f).InputField!;
        _sound.Host.Click(new Vector2(270f, 480f));
        Assert.True(field.IsFocused);

        // A typed letter arrives both as a key press and as text, so both are sent; a focused
        // field must keep the key from reaching the mute toggle.
        _sound.Host.TapKey(Key.M);
        _sound.Host.TypeText("m");
        _sound.Host.Step();

        Assert.False(_sound.Service.Muted);
        Assert.Equal("m", field.Text);
    }

    private static string SaveFile() =>
        Path.Combine(Application.PersistentDataPath, "saveData", SoundServiceSaveData.FILE + ".txt");
}
