/*
 * Checks the result screens shown after a PvE fight, victory and defeat. Make builds either one
 * from its default template with a callback that counts closings; the test then shows it with a
 * token count and clicks its button.
 */
using Zarn.Game.Tests.UI.Menus;
using Zarn.Runtime.Features.UI.FightEndScreens;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.UI.FightEndScreens;

public sealed class PveResultScreenTests
{
    private readonly UiStage _stage = new();
    private int _hidden;

    private PveResultUIView Make(bool victory) => victory
        ? PveVictoryUIView.Create(PveVictoryUIView.DefaultTemplate, new ResultScreenCallbacks { OnClosed = () => _hidden++ })
        : PveDefeatUIView.Create(PveDefeatUIView.DefaultTemplate, new ResultScreenCallbacks { OnClosed = () => _hidden++ });

    [Theory]
    [InlineData(true, 12, "12")]
    [InlineData(false, 0, "0")]
    [InlineData(true, 12345, "12345")]
    public void Showing_writes_the_tokens_as_a_plain_integer_and_the_button_hides_and_reports(bool victory, int tokens, string text)
    {
        var view = Make(victory);
        // Create leaves the screen hidden until Show is called.
        Assert.False(view.GameObject.ActiveSelf);

        view.Show(tokens);
        Assert.True(view.GameObject.ActiveSelf);
        // 12345 is written in full, without grouping or abbreviation.
        Assert.Equal(text, view.TokensText!.Value);
        TextFit.AssertNoTextOverflows(view.GameObject);

        _stage.Host.ClickWidget(view.Button!);
        Assert.False(view.GameObject.ActiveSelf);
        // One click must report exactly one closing.
        Assert.Equal(1, _hidden);
    }
}
