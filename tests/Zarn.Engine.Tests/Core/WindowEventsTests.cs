/*
 * Covers the window events that a host reports to the static Application: focus, minimising and
 * the close box. Handlers and reported state live in static members, so EngineLoop.ResetAll runs
 * before and after each test to keep one test's handlers out of the next.
 */
using Zarn.Engine;

namespace Zarn.Engine.Tests.Core;

public sealed class WindowEventsTests : IDisposable
{
    public WindowEventsTests() => EngineLoop.ResetAll();

    public void Dispose() => EngineLoop.ResetAll();

    [Fact]
    public void Focus_and_minimised_changes_are_heard_once_each()
    {
        var focus = new List<bool>();
        var minimised = new List<bool>();
        Application.OnFocusChanged += focus.Add;
        Application.OnMinimizedChanged += minimised.Add;

        // After a reset the window counts as focused and not minimised, so the first report in
        // each list changes nothing, and neither does the repeated one in the middle. Two of the
        // four are heard.
        foreach (var f in new[] { true, false, false, true }) Application.ReportFocus(f);
        foreach (var m in new[] { false, true, true, false }) Application.ReportMinimized(m);

        Assert.Equal([false, true], focus);
        Assert.Equal([true, false], minimised);
        Assert.True(Application.IsFocused);
        Assert.False(Application.IsMinimized);
    }

    [Fact]
    public void The_close_box_closes_at_once_unless_the_game_decides_otherwise()
    {
        Assert.True(Application.RequestClose(), "without a handler the window closes at once");

        var asked = 0;
        Application.CloseRequestHandler = () =>
        {
            asked++;
            return false;
        };
        Assert.False(Application.RequestClose());
        Assert.Equal(1, asked);

        // An exception from the handler counts as consent to close.
        Application.CloseRequestHandler = () => throw new InvalidOperationException("broken dialog");
        Assert.True(Application.RequestClose(), "a failing handler must not keep the game from closing");
    }

    [Fact]
    public void A_world_reset_forgets_the_game_s_handlers()
    {
        var heard = 0;
        Application.OnFocusChanged += _ => heard++;
        Application.CloseRequestHandler = () => false;
        Application.ReportFocus(false);

        EngineLoop.ResetAll();
        // The reset also restores the focus to true, so this report is a real change again. The
        // count stays at 1 because the handler is gone.
        Application.ReportFocus(false);

        Assert.Equal(1, heard);
        Assert.True(Application.RequestClose());
    }
}
