/*
 * Creates the interface's widgets and ties them to a ShowcaseView component on the canvas. Build
 * adds the component first, then stores in it the widgets that its methods update or listen to,
 * while purely decorative ones are not kept. Awake subscribes to ClickButton and NameField, so
 * both have to be assigned before it runs.
 */
using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.RnD.Showcase;

public sealed partial class ShowcaseView
{
    public static readonly Color PanelColor = new(0.09f, 0.12f, 0.2f, 0.9f);
    public static readonly Color ButtonColor = Color.FromHex("#F2B134");
    public static readonly Color BarColor = Color.FromHex("#41D967");
    public static readonly Color InkColor = Color.FromHex("#1E2740");
    public static readonly Color PaperColor = Color.FromHex("#F5F7FA");
    public static readonly Font BoldFont = new("Bold");

    /// <summary>Builds the interface on a screen canvas and wires the view.</summary>
    public static ShowcaseView Build(Texture portrait)
    {
        var canvas = Ui.Canvas("Showcase HUD", 10);
        var view = canvas.GameObject.AddComponent<ShowcaseView>();

        // The width of -48 is relative to the stretched parent and equals the two 24 insets
        // together, so change them as a pair. The energy bar does the same with 44 and -88.
        var header = Ui.Panel("Header", canvas, PanelColor).At(TextAnchor.UpperCenter).StretchX(24f, 24f).Size(-48f, 300f).Pos(0f, -24f).Rounded(36f);
        var frame = Ui.Panel("Portrait Frame", header, Color.FromHex("#F3E9D2")).At(TextAnchor.MiddleLeft).Size(256f, 256f).Pos(22f, 0f).Rounded(28f);
        view.Portrait = Ui.RawImage("Portrait", frame, portrait).Stretch(12f, 12f, 12f, 12f).RawImage!;
        // Text starts at 306, past the portrait's 22 offset and 256 width plus a gap of 28.
        Ui.Text("Title", header, "Merge Gates <color=#F2B134>Showcase</color>", 60f).Font(BoldFont)
            .At(TextAnchor.UpperLeft).Size(720f, 84f).Pos(306f, -24f).Align(TextAnchor.MiddleLeft).Color(PaperColor).Wrap(false);
        // The counts are plain text, not read from ShowcaseScene's constants, so a change there
        // needs an edit here too.
        Ui.Text("Caption", header,
                "<color=#41D967>48</color> figures on a <color=#F2B134>6 × 10</color> board, each with an outline. "
                + "The <color=#7FC8FF>portrait</color> is drawn by a second camera into a texture.", 38f)
            .At(TextAnchor.UpperLeft).Size(720f, 180f).Pos(306f, -108f).Align(TextAnchor.UpperLeft).Color(new Color(0.85f, 0.88f, 0.94f));

        var panel = Ui.Panel("Controls", canvas, PanelColor).At(TextAnchor.LowerCenter).StretchX(24f, 24f).Size(-48f, 470f).Pos(0f, 24f).Rounded(36f);
        Ui.Text("Energy Label", panel, "Energy", 42f).Font(BoldFont)
            .At(TextAnchor.UpperLeft).Size(400f, 64f).Pos(44f, -24f).Align(TextAnchor.MiddleLeft).Color(PaperColor);
        // A starting text only: the first ShowEnergy call replaces it, because the remembered
        // percentage begins at -1.
        view.EnergyValue = Ui.Text("Energy Value", panel, "0%", 42f).Font(BoldFont)
            .At(TextAnchor.UpperRight).Size(240f, 64f).Pos(-44f, -24f).Align(TextAnchor.MiddleRight).Color(BarColor).Text!;
        var bar = Ui.Panel("Energy Bar", panel, Color.FromHex("#0B1020")).At(TextAnchor.UpperCenter).StretchX(44f, 44f).Size(-88f, 56f).Pos(0f, -96f).Rounded(16f);
        // FillAmount reveals the image from the left; the 0.5 lasts until the first ShowEnergy
        // call.
        view.EnergyFill = Ui.Panel("Fill", bar, BarColor).Stretch(8f, 8f, 8f, 8f).Filled(FillMethod.Horizontal, 0.5f, FillOrigin.Left).Image!;

        var button = Ui.Button("Click Button", panel, "Clicks: 0").At(TextAnchor.UpperLeft).Size(420f, 130f).Pos(44f, -180f).Rounded(32f).Color(ButtonColor);
        button.FontSize(52f).Font(BoldFont).TextColor(InkColor);
        view.ClickButton = button.Button!;
        view.ClickLabel = button.Label!;

        var field = Ui.InputField("Name Field", panel, "Type your name…", 44f).At(TextAnchor.UpperRight).Size(500f, 130f).Pos(-44f, -180f).Rounded(28f).Color(PaperColor);
        view.NameField = field.InputField!;
        view.NameField.CharacterLimit = 24;

        // The last row of the panel: it starts 332 down and is 130 high, ending at 462 of the
        // panel's 470.
        view.Greeting = Ui.Text("Greeting", panel, string.Empty, 40f)
            .At(TextAnchor.UpperLeft).Size(990f, 130f).Pos(44f, -332f).Align(TextAnchor.UpperLeft).Color(PaperColor).Text!;
        // Needs Greeting assigned, and shows the "stranger" wording until a name is typed.
        view.ShowGreeting(string.Empty);
        return view;
    }
}
