using System.Globalization;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.ShopMenu;
using Zarn.Testing.Widgets;

namespace Zarn.Testing.Bots;

// Between fights, through the main menu: the shop's safes, then the warrior cards' upgrades, as the career player spends.
public sealed partial class ScreenPlayer
{
    private const int MAX_SAFES = 50;
    private const int MAX_CARD_STEPS = 1000;
    private const int MAX_WAIT_FRAMES = 120;

    /// <summary>
    /// From the fight menu: buys the dearest safe the diamonds allow while any is affordable, then walks the warrior
    /// cards with the arrow, upgrading each card once per lap, until a lap upgrades nothing; back on the fight menu.
    /// </summary>
    public void SpendBetweenFights()
    {
        DismissNewHeroes();
        BuySafes();
        UpgradeWarriors();
        ClickIfClickable(Hud.MainMenu.Navigation.Fight);
    }

    private void BuySafes()
    {
        if (!ClickIfClickable(Hud.MainMenu.Navigation.Shop) || Hud.MainMenu.ShopMenu is not { } shop) return;
        for (var bought = 0; bought < MAX_SAFES && BuyDearestAffordableSafe(shop); bought++)
        {
            DismissSafeReveal();
            DismissNewHeroes();
        }
        DismissSafeReveal();
    }

    // The reveal of a safe's card covers the screen: one click skips it, the next closes it.
    private void DismissSafeReveal()
    {
        var reveal = Hud.SafeReveal;
        for (var i = 0; i < 3 && reveal.IsShown && CanClick(reveal); i++) Click(reveal);
    }

    // By the prices and the diamond counter on the screen; a purchase shows as a change of the counter.
    private bool BuyDearestAffordableSafe(ShopMenuUIView shop)
    {
        var diamonds = ReadCounter(Hud.MainMenu.Diamonds);
        foreach (var safe in shop.SafeHolders.OrderByDescending(s => ReadCounter(s.PriceText)))
        {
            if (ReadCounter(safe.PriceText) > diamonds || safe.Button is not { } button || !CanClick(button)) continue;
            var before = Hud.MainMenu.Diamonds?.Value;
            Click(button);
            if (Hud.MainMenu.Diamonds?.Value != before || NewHeroShown) return true;
        }
        return false;
    }

    private void UpgradeWarriors()
    {
        if (!ClickIfClickable(Hud.MainMenu.Navigation.Cards) || Hud.MainMenu.CardsMenu is not { } cards) return;
        var first = cards.CardHolders.FirstOrDefault(h => h.Warrior is not null && h.Button is { } b && CanClick(b));
        if (first is null || Hud.MainMenu.WarriorMenu is not { } card) return;
        Click(first.Button!);

        var lapStart = card.Warrior;
        var upgradedThisLap = false;
        for (var step = 0; step < MAX_CARD_STEPS; step++)
        {
            if (card.Buttons.Upgrade is { } upgrade && upgrade.IsInteractable() && CanClick(upgrade))
            {
                Click(upgrade);
                upgradedThisLap = true;
            }
            if (!ClickIfClickable(card.Buttons.Right)) break;
            if (!ReferenceEquals(card.Warrior, lapStart)) continue;
            if (!upgradedThisLap) break;
            upgradedThisLap = false;
        }
        ClickIfClickable(card.Buttons.Close);
    }

    private bool NewHeroShown => _controller.NewHeroUIView is { GameObject.ActiveSelf: true };

    /// <summary>Closes the new-hero screens shown by an unlock, as many as there are.</summary>
    public void DismissNewHeroes()
    {
        for (var frames = 0; frames < 2_000 && NewHeroShown; frames++)
        {
            if (_controller.NewHeroUIView!.OkayButton is { } okay && okay.IsInteractable() && CanClick(okay)) Click(okay);
            else Step();
        }
    }

    private bool CanClick(Component widget) => _host.CanClickWidget(widget);

    // A widget under an animation is waited for, as a player would, a few seconds at most; a new hero shown over it is closed.
    private bool ClickIfClickable(Component? widget)
    {
        if (widget is null) return false;
        for (var frames = 0; !CanClick(widget); frames++)
        {
            if (frames > MAX_WAIT_FRAMES) return false;
            if (NewHeroShown) DismissNewHeroes();
            else Step();
        }
        Click(widget);
        return true;
    }

    // A counter as the player reads it: "250", or "1.24K" for about 1240.
    private static double ReadCounter(Text? text)
    {
        var value = text?.Value.Trim() ?? "";
        var scale = 1.0;
        if (value.EndsWith('K'))
        {
            scale = 1e3;
            value = value[..^1];
        }
        else if (value.EndsWith('M'))
        {
            scale = 1e6;
            value = value[..^1];
        }
        return double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number * scale : double.MaxValue;
    }
}
