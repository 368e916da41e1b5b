/*
 * Builds the sandbox overlay in code: a header for squads, round and score, a banner in the
 * middle, and a footer for the log and the keys. Build adds the view to the canvas object and
 * stores in it the texts that change later, so the view's Show methods depend on Build having run.
 */
using Zarn.Content.Art;
using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.RnD.FightSandbox;

public sealed partial class FightSandboxView
{
    public static readonly Color PanelColor = new(0.07f, 0.09f, 0.16f, 0.82f);
    public static readonly Font BoldFont = new("Bold");

    /// <summary>Builds the overlay on a screen canvas and wires the view.</summary>
    public static FightSandboxView Build()
    {
        var canvas = Ui.Canvas("Fight Sandbox HUD", 10);
        var view = canvas.GameObject.AddComponent<FightSandboxView>();

        // The -40 matches the two side insets of 20 together; change them as a pair. The log and
        // keys below do the same with 30 and -60.
        var header = Ui.Panel("Header", canvas, PanelColor).At(TextAnchor.UpperCenter).StretchX(20f, 20f).Size(-40f, 236f).Pos(0f, -20f).Rounded(30f);
        view.BlueName = Ui.Text("Blue Squad", header, string.Empty, 44f).Font(BoldFont)
            .At(TextAnchor.UpperLeft).Size(470f, 120f).Pos(30f, -18f).Align(TextAnchor.UpperLeft).Color(Palette.PlayerSide).Wrap(false).Text!;
        // Fixed labels like this one are not stored, as nothing changes them later.
        Ui.Text("Versus", header, "vs", 40f).Font(BoldFont)
            .At(TextAnchor.UpperCenter).Size(80f, 60f).Pos(0f, -22f).Align(TextAnchor.MiddleCenter).Color(Palette.Paper);
        view.RedName = Ui.Text("Red Squad", header, string.Empty, 44f).Font(BoldFont)
            .At(TextAnchor.UpperRight).Size(470f, 120f).Pos(-30f, -18f).Align(TextAnchor.UpperRight).Color(Palette.EnemySide).Wrap(false).Text!;
        view.Round = Ui.Text("Round", header, string.Empty, 38f)
            .At(TextAnchor.LowerLeft).Size(700f, 56f).Pos(30f, 52f).Align(TextAnchor.MiddleLeft).Color(Palette.Paper).Wrap(false).Text!;
        view.Score = Ui.Text("Score", header, string.Empty, 38f).Font(BoldFont)
            .At(TextAnchor.LowerRight).Size(420f, 56f).Pos(-30f, 52f).Align(TextAnchor.MiddleRight).Color(Palette.Paper).Wrap(false).Text!;
        Ui.Text("Title", header, "FIGHT SANDBOX", 26f).Font(BoldFont)
            .At(TextAnchor.LowerCenter).Size(600f, 36f).Pos(0f, 10f).Align(TextAnchor.MiddleCenter).Color(Palette.Gray).Wrap(false);

        view.Banner = Ui.Text("Banner", canvas, string.Empty, 76f).Font(BoldFont)
            .At(TextAnchor.MiddleCenter).Size(1000f, 140f).Pos(0f, 120f).Align(TextAnchor.MiddleCenter).Color(Palette.Gold).Wrap(false).Text!;
        // Hidden until ShowBanner. Only the banner's own object is switched off; the view sits on
        // the canvas object, so its Update keeps running.
        view.Banner.GameObject.SetActive(false);

        var footer = Ui.Panel("Footer", canvas, PanelColor).At(TextAnchor.LowerCenter).StretchX(20f, 20f).Size(-40f, 250f).Pos(0f, 16f).Rounded(30f);
        // Must have room for LOG_LINES lines: four at size 30 take 120 of the 160 units before
        // line spacing.
        view.Log = Ui.Text("Log", footer, string.Empty, 30f)
            .At(TextAnchor.UpperLeft).StretchX(30f, 30f).Size(-60f, 160f).Pos(0f, -12f).Align(TextAnchor.UpperLeft).Color(Palette.Paper).Wrap(false).Text!;
        // Written out by hand, so it has to be kept in step with the keys and the fast time scale
        // in FightSandboxDirector.
        view.Keys = Ui.Text("Keys", footer,
                "<color=#FFC83D>R</color> restart   <color=#FFC83D>B</color> blue squad   <color=#FFC83D>N</color> red squad   <color=#FFC83D>F</color> speed ×1/×3",
                34f).Font(BoldFont)
            .At(TextAnchor.LowerCenter).StretchX(30f, 30f).Size(-60f, 60f).Pos(0f, 10f).Align(TextAnchor.MiddleCenter).Color(Palette.Paper).Wrap(false).Text!;
        return view;
    }
}
