/*
 * Tests the speaker button of the user profile menu, first alone and then wired to a real sound
 * service. The constructor builds the menu on a headless stage, initialises it, shows it for a
 * user and waits out its animation, so each test starts with a menu at rest. The view reports
 * presses through a callback and takes its state through ShowMuted; the last test closes that loop
 * through the service.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Game.Tests.UI;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.SoundFeature;
using Zarn.Runtime.Features.UI.UserProfileMenu;
using Zarn.Runtime.Features.UserFeature;
using Zarn.Testing;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.Sound;

public sealed class ProfileSpeakerTests : IDisposable
{
    private readonly SaveFolder _folder = new();
    private readonly UiStage _stage = new();
    private readonly UserProfileMenuUIView _menu;

    public ProfileSpeakerTests()
    {
        // Has to precede the SoundService built in the wired test, because its mute state is kept
        // under this path.
        Application.PersistentDataPath = _folder.Root;
        _menu = UserProfileMenuUIView.DefaultTemplate.Instantiate(_stage.Canvas);
        _menu.Hide();
        _menu.Init(0, new UserProfileMenuCallbacks { OnIconChanged = _ => { }, OnUsernameChanged = _ => { }, OnClose = () => { } });
        _menu.Show(new User("Zed", 0, 10));
        // Runs a tenth of a second past the opening animation, so that rectangles and clicks meet
        // the menu in its final place.
        _stage.Host.RunSeconds(_menu.AnimationDuration + 0.1f);
    }

    public void Dispose() => _folder.Dispose();

    private Sprite? SpeakerFace => _menu.SoundButton!.GetComponent<Image>()!.Sprite;

    private void ClickSpeaker()
    {
        _stage.Host.ClickWidget(_menu.SoundButton!);
        _stage.Host.RunFrames(1);
    }

    [Fact]
    public void The_speaker_reports_each_press_and_shows_the_state_it_is_given()
    {
        var presses = 0;
        // The callback here only counts and changes no state, which is why the test itself hands
        // in the muted state afterwards.
        _menu.InitSound(false, () => presses++);
        Assert.Same(UiStage.Sprites.SoundOnIcon, SpeakerFace);

        ClickSpeaker();
        Assert.Equal(1, presses);

        _menu.ShowMuted(true);
        Assert.True(_menu.ShowsMuted);
        Assert.Same(UiStage.Sprites.SoundOffIcon, SpeakerFace);
        // Without two distinct sprites, the checks of the speaker's face would pass in either
        // state.
        Assert.NotSame(UiStage.Sprites.SoundOnIcon, UiStage.Sprites.SoundOffIcon);
    }

    [Fact]
    public void The_speaker_sits_in_a_corner_of_its_own_clear_of_the_title_the_close_button_and_the_picture()
    {
        var speaker = _stage.Host.ScreenRectOf(_menu.SoundButton!.GameObject);
        var window = _stage.Host.ScreenRectOf(_menu.GameObject.Transform.Find("Window")!.GameObject);

        Assert.True(speaker.XMin >= window.XMin && speaker.YMax <= window.YMax);
        // Screen Y grows upwards, so a smaller X and a larger Y than the window's centre put the
        // speaker in the upper left quarter.
        Assert.True(speaker.Center.X < window.Center.X && speaker.Center.Y > window.Center.Y);
        foreach (var other in new[] { "Window/Title", "Window/Close", "Window/Picture" })
        {
            Assert.False(speaker.Overlaps(_stage.Host.ScreenRectOf(_menu.GameObject.Transform.Find(other)!.GameObject)), other);
        }
    }

    [Fact]
    public void Wired_to_the_sound_service_the_speaker_and_the_M_key_switch_the_same_sound_and_the_menu_follows()
    {
        using var service = new SoundService(new MockFightService(), new SoundServiceSettings());
        service.Run();
        _menu.InitSound(service.Muted, service.ToggleMuted);
        // Completes the loop: a press calls ToggleMuted, the service raises OnMutedChanged, and
        // ShowMuted updates the icon. The M key enters at the service, so the menu follows it by
        // the same event.
        service.OnMutedChanged += _menu.ShowMuted;

        ClickSpeaker();
        Assert.True(service.Muted);
        Assert.True(Engine.Audio.Muted);
        Assert.True(_menu.ShowsMuted);

        _stage.Host.TapKey(Key.M);
        Assert.False(service.Muted);
        Assert.False(_menu.ShowsMuted);
        Assert.Same(UiStage.Sprites.SoundOnIcon, SpeakerFace);
    }
}
