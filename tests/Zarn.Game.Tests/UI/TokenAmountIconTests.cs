using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.SelectGate;
using Zarn.Runtime.Features.UI.SelectWarriors;

namespace Zarn.Game.Tests.UI;

/// <summary>
/// Round tokens are shown with the token icon wherever an amount of them stands (the prices of the offer, its
/// reroll and level, and the gates' rewards), as on the counter and the SELL box; gold keeps the coin.
/// </summary>
public sealed class TokenAmountIconTests
{
    private readonly UiStage _stage = new();

    public static TheoryData<string, int> Screens => new()
    {
        // Four card prices, the reroll and the level; one reward per gate.
        { "offer", 6 },
        { "gates", 3 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_token_amount_shows_the_token_icon_and_none_the_gold_coin(string screen, int amounts)
    {
        GameObject root = screen == "offer"
            ? SelectWarriorsUIView.DefaultTemplate.Instantiate(_stage.Canvas).GameObject
            : SelectGateUIView.DefaultTemplate.Instantiate(_stage.Canvas).GameObject;
        var images = new List<Image>();
        root.GetComponentsInChildren(images, includeInactive: true);

        var tokens = images.Where(i => i.GameObject.Name == "Token").ToList();
        Assert.Equal(amounts, tokens.Count);
        Assert.All(tokens, i => Assert.Same(UiStage.Sprites.TokenIcon, i.Sprite));
        Assert.DoesNotContain(images, i => ReferenceEquals(i.Sprite, UiStage.Sprites.GoldIcon));
    }
}
