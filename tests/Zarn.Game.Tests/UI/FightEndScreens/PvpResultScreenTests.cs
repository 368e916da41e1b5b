/*
 * Checks the victory and defeat screens of a PvP fight. Make builds either one with a callback
 * that counts closings, and Show takes gold, diamonds and trophies. The tests read the reward
 * texts, click the button, and run the host to follow the animation that Show starts.
 */
using System.Globalization;
using Zarn.Game.Tests.UI.Menus;
using Zarn.Runtime.Features.UI.FightEndScreens;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.UI.FightEndScreens;

public sealed class PvpResultScreenTests
{
    private readonly UiStage _stage = new();
    private int _hidden;

    private PvpResultUIView Make(bool victory) => victory
        ? PvpVictoryUIView.Create(PvpVictoryUIView.DefaultTemplate, new ResultScreenCallbacks { OnClosed = () => _hidden++ })
        : PvpDefeatUIView.Create(PvpDefeatUIView.DefaultTemplate, new ResultScreenCallbacks { OnClosed = () => _hidden++ });

    /// <summary>
    /// The cases cover a missing diamond reward, a missing gold reward and both paid. Trophies
    /// carry a sign even at zero, so 0 reads "+0".
    /// </summary>
    [Theory]
    [InlineData(true, 120d, 0d, 30, "+30")]
    [InlineData(false, 40d, 0d, -15, "-15")]
    [InlineData(false, 0d, 5d, 0, "+0")]
    [InlineData(true, 1500d, 12d, 25, "+25")]
    public void The_rewards_show_what_was_paid_hide_what_was_not_and_sign_the_trophies(bool victory, double gold, double diamonds,
        int trophies, string trophiesText)
    {
        var view = Make(victory);

        view.Show(gold, diamonds, trophies);

        Assert.True(view.GameObject.ActiveSelf);
        // Gold is the whole reward object, not just its text, so an unpaid reward disappears
        // entirely.
        Assert.Equal(gold > 0, view.Gold!.ActiveSelf);
        Assert.Equal(diamonds > 0, view.Diamonds!.ActiveSelf);
        if (gold > 0) Assert.Equal(gold.ToString(CultureInfo.CurrentCulture), view.GoldText!.Value);
        if (diamonds > 0) Assert.Equal(diamonds.ToString(CultureInfo.CurrentCulture), view.DiamondsText!.Value);
        Assert.Equal(trophiesText, view.TrophiesText!.Value);
    }

    [Fact]
    public void A_fractional_gold_reward_keeps_its_decimals_and_a_whole_one_shows_none()
    {
        var view = Make(victory: true);

        view.Show(12.5, 7, 1);
        // The expected text uses the current culture, so 12.5 may be written with a comma.
        Assert.Equal(12.5.ToString(CultureInfo.CurrentCulture), view.GoldText!.Value);
        Assert.Equal("7", view.DiamondsText!.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_screen_starts_hidden_and_its_button_hides_it_and_reports_once(bool victory)
    {
        var view = Make(victory);
        Assert.False(view.GameObject.ActiveSelf);
        Assert.Equal(0, _hidden);

        view.Show(100, 2, victory ? 30 : -10);
        _stage.Host.RunFrames(1);
        _stage.Host.ClickWidget(view.Button!);

        Assert.False(view.GameObject.ActiveSelf);
        Assert.Equal(1, _hidden);
    }

    [Fact]
    public void The_animation_plays_from_its_start_and_is_switched_off_after_its_duration()
    {
        var view = Make(victory: true);
        var animator = view.Animator!;
        // The duration is the first clip's length plus a tenth of a second.
        Assert.Equal(animator.Clips[0].Length + 0.1f, view.AnimationDuration, 4);

        view.Show(100, 0, 30);
        Assert.True(animator.Enabled);
        Assert.True(animator.GetCurrentStateInfo().IsName(PvpResultUIView.ANIMATION));
        // Stops 0.15 s before the duration is over; the next run goes 0.15 s past it. The
        // switch-off must fall between the two.
        _stage.Host.RunSeconds(view.AnimationDuration - 0.15f);
        Assert.True(animator.Enabled);
        _stage.Host.RunSeconds(0.3f);
        Assert.False(animator.Enabled);
        // Only the animator stops; the screen stays until its button is clicked.
        Assert.True(view.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Big_rewards_fit_their_plates(bool victory)
    {
        var view = Make(victory);

        // Long values in each of the three fields, the trophies with a minus sign.
        view.Show(987_654_321.25, 1_234_567, -1250);
        // Measured after the animation has ended, so the texts are at their final size.
        _stage.Host.RunSeconds(view.AnimationDuration + 0.1f);

        TextFit.AssertNoTextOverflows(view.GameObject);
    }
}
