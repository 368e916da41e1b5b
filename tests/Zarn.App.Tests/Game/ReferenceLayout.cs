using Zarn.Engine;
using Zarn.Runtime.Features.UI.HUDFeature;
using Zarn.Testing.Stages;
using Zarn.Testing.Widgets;

namespace Zarn.App.Tests.Game;

/// <summary>
/// Where the fight button and the offer's cards are in the game's 1080 x 1920 reference layout, read from the real
/// screens booted headless and reached by clicking (so a covered widget fails here, not in the window), as boxes
/// from the top-left corner.
/// </summary>
internal sealed class ReferenceLayout
{
    private const float FRAME = 1f / 60f;
    private const int MAX_FRAMES = 60 * 60;

    private ReferenceLayout(Rect fightButton, Rect[] cards)
    {
        FightButton = fightButton;
        Cards = cards;
    }

    public static int Width => GameSession.SCREEN_WIDTH;

    public static int Height => GameSession.SCREEN_HEIGHT;

    public Rect FightButton { get; }

    public IReadOnlyList<Rect> Cards { get; }

    /// <summary>Boots a returning player's game headless on its own data folder, clicks the fight button and waits for the offer.</summary>
    public static ReferenceLayout Read()
    {
        using var session = new GameSession(FRAME);
        session.MarkTutorialCompleted();
        var hud = ((HUDUIService)session.Boot().HUDUIService!).HUDUIView;
        session.Host.RunFrames(3);
        var fightButton = hud.MainMenu.FightButton ?? throw new InvalidOperationException("the HUD has no fight button");
        var fight = FromTop(session.Host.ScreenRectOf(fightButton.GameObject));
        session.Host.ClickWidget(fightButton);

        var offer = hud.FightHud.SelectWarriorsUIView ?? throw new InvalidOperationException("the HUD has no offer");
        var frames = 0;
        while (!(offer.IsVisible && offer.SelectWarriorsWarriorUIViews.All(c => c.IsVisible && !c.IsAnimating)))
        {
            if (++frames > MAX_FRAMES) throw new InvalidOperationException("the offer never opened after the fight button");
            session.Host.Step();
        }
        var cards = offer.SelectWarriorsWarriorUIViews.Select(c => FromTop(session.Host.ScreenRectOf(c.Button!.GameObject))).ToArray();
        // Clicking checks that nothing covers a card there.
        session.Host.ClickWidget(offer.SelectWarriorsWarriorUIViews[0].Button!);
        return new ReferenceLayout(fight, cards);
    }

    /// <summary>A screen box of the engine (origin bottom-left) measured from the top-left corner instead.</summary>
    private static Rect FromTop(Rect r) => new(r.X, Height - r.YMax, r.Width, r.Height);
}
