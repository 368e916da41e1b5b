using System.Diagnostics;
using Zarn.App.Tests.Desktop;
using Zarn.Content.Art;
using Zarn.Runtime.Features.UI.HUDFeature;

namespace Zarn.App.Tests.Game;

/// <summary>
/// The player's executable in its own window, played with the operating system's pointer (xdotool, through the X
/// server and raylib's real input): from the main menu's fight button to the offer, where a card is bought. The
/// screens are captured to artifacts/screenshots/os-pointer-*.png.
/// </summary>
public class OsPointerWindowTests
{
    private const string GAME_LOADED_LOG = "PublisherSdk: game started";

    /// <summary>The share of a card's box that differs from the search screen once the card shows.</summary>
    private const float CARD_SHOWN = 0.3f;

    /// <summary>
    /// The most of a card's box that may change between two looks once its opening has ended: a card that would merge
    /// keeps moving its badge, about a quarter of the box; the opening's slide and fade change most of it.
    /// </summary>
    private const float CARD_STILL = 0.4f;

    /// <summary>The least share of a bought card's box that must change once it has left the offer.</summary>
    private const float CARD_GONE = 0.3f;

    private static readonly TimeSpan _windowWait = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan _loadWait = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan _clickAnswer = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan _answerWait = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan _offerWait = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan _exitWait = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan _settleStep = TimeSpan.FromMilliseconds(300);

    [SkippableFact]
    public void A_returning_player_opens_a_fight_and_buys_a_card_with_the_system_pointer()
    {
        Skip.If(XDoTool.Find() is null, "xdotool is not installed, so there is no operating system pointer to drive");
        using var x = XClient.TryConnect(out var reason);
        Skip.If(x is null, "No X display for the game's window: " + reason);
        var layout = ReferenceLayout.Read();

        using var game = new PlayerGameProcess();
        var window = game.WaitForWindow(x!, _windowWait);
        Assert.True(window != 0, "the game's window never appeared");
        Assert.True(game.WaitForLog(GAME_LOADED_LOG, _loadWait), "the game scene never loaded: " + string.Join(" | ", game.LogLines()));
        x!.Raise(window);
        var scaled = new WindowLayout(layout, x.SizeOf(window));

        var search = OpenTheOffer(x, game, window, scaled.FightButton);
        WaitForTheCards(x, window, scaled.Cards, search);
        var (card, offer) = BuyACard(x, game, window, scaled.Cards);

        _ = x.CaptureWhen(window, p => p.ShareChanged(offer, card.Left, card.Top, card.Right, card.Bottom) > CARD_GONE, _answerWait);
        var after = Capture(x, window, "bought");
        var purchase = Assert.Single(game.LogLines(), l => l.Contains(OfferPresenter.WARRIOR_BOUGHT_LOG, StringComparison.Ordinal));
        Assert.Matches(OfferPresenter.WARRIOR_BOUGHT_LOG + @"\w", purchase);
        var changed = after.ShareChanged(offer, card.Left, card.Top, card.Right, card.Bottom);
        Assert.True(changed > CARD_GONE, $"the bought card still shows: only {changed:P0} of its box changed");

        x.AskToClose(window);
        Assert.True(game.WaitForExit(_exitWait), "the game did not end after its window was closed");
        Assert.Equal(0, game.ExitCode);
    }

    /// <summary>On the main menu, whose fight button must show where the scaled layout puts it, clicks it until a fight starts.</summary>
    private static WindowPicture OpenTheOffer(XClient x, PlayerGameProcess game, nint window, WindowBox fight)
    {
        var green = (int)(Palette.Green.R * 255) << 16 | (int)(Palette.Green.G * 255) << 8 | (int)(Palette.Green.B * 255);
        bool FightButtonShows(WindowPicture p) => p.CountNear(green, fight.CentreX - 20, fight.CentreY - 10, fight.CentreX + 20, fight.CentreY + 10, 60) > 50;
        var menu = Capture(x, window, "main-menu", FightButtonShows, _answerWait);
        Assert.True(FightButtonShows(menu),
            $"the fight button is not green at ({fight.CentreX}, {fight.CentreY}) of the window");

        Assert.True(ClickUntilLogged(game, window, () => fight, FightRoadPresenter.FIGHT_SEED_LOG, _loadWait), "the fight button's click never started a fight");
        return Capture(x, window, "search");
    }

    /// <summary>Waits until every card's box shows something else than the search screen did, and holds still over two looks.</summary>
    private static void WaitForTheCards(XClient x, nint window, IReadOnlyList<WindowBox> cards, WindowPicture search)
    {
        var clock = Stopwatch.StartNew();
        var previous = search;
        var stillLooks = 0;
        var moved = string.Empty;
        while (clock.Elapsed < _offerWait)
        {
            Thread.Sleep(_settleStep);
            var now = x.Capture(window) ?? previous;
            var shown = cards.Select(c => now.ShareChanged(search, c.Left, c.Top, c.Right, c.Bottom)).ToArray();
            var changes = cards.Select(c => now.ShareChanged(previous, c.Left, c.Top, c.Right, c.Bottom)).ToArray();
            var still = shown.All(s => s > CARD_SHOWN) && changes.All(c => c < CARD_STILL);
            stillLooks = still ? stillLooks + 1 : 0;
            // Clicking a card is tried again until one is bought, so the cards need not be waited on any longer.
            if (stillLooks >= 2) return;
            moved = $"shown {string.Join(", ", shown.Select(s => s.ToString("P0")))}; moving {string.Join(", ", changes.Select(c => c.ToString("P0")))}";
            previous = now;
        }
        previous.SavePng(Window.ScreenshotPath("os-pointer-offer.png"));
        Assert.Fail($"the offer's cards never stood still within {_offerWait.TotalSeconds} s ({moved})");
    }

    /// <summary>
    /// Clicks the offer's cards in turn until one is bought, the window captured before each click: the card last
    /// clicked, and the capture that still shows it.
    /// </summary>
    private static (WindowBox Card, WindowPicture Offer) BuyACard(XClient x, PlayerGameProcess game, nint window, IReadOnlyList<WindowBox> cards)
    {
        WindowPicture? offer = null;
        var tried = -1;
        var bought = ClickUntilLogged(game, window, () =>
        {
            offer = x.Capture(window) ?? offer;
            tried = (tried + 1) % cards.Count;
            return cards[tried];
        }, OfferPresenter.WARRIOR_BOUGHT_LOG, _offerWait);
        Assert.NotNull(offer);
        offer.SavePng(Window.ScreenshotPath("os-pointer-offer.png"));
        Assert.True(bought, "no click on the offer's cards bought a warrior: " + string.Join(" | ", game.LogLines()));
        return (cards[tried], offer);
    }

    /// <summary>Clicks the centre of the box <paramref name="target"/> gives, again while the game does not log <paramref name="logged"/> soon after.</summary>
    private static bool ClickUntilLogged(PlayerGameProcess game, nint window, Func<WindowBox> target, string logged, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < limit && !game.HasExited)
        {
            var box = target();
            XDoTool.ClickAt(window, box.CentreX, box.CentreY);
            if (game.WaitForLog(logged, _clickAnswer)) return true;
        }
        return false;
    }

    private static WindowPicture Capture(XClient x, nint window, string name) => Capture(x, window, name, _ => true, TimeSpan.Zero);

    /// <summary>The window once it shows what <paramref name="shows"/> looks for, or its last look when the limit passes.</summary>
    private static WindowPicture Capture(XClient x, nint window, string name, Func<WindowPicture, bool> shows, TimeSpan limit)
    {
        var picture = x.CaptureWhen(window, shows, limit) ?? throw new InvalidOperationException("the game's window could not be read back");
        picture.SavePng(Window.ScreenshotPath("os-pointer-" + name + ".png"));
        return picture;
    }
}
