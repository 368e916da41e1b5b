using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.FightStatisticsFeature;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.UI;

namespace Zarn.Runtime.Features.UI.FightStatisticsPanel;

/// <summary>
/// The statistics panel of a round or a fight: one side's fighters at a time, each with its bars, and the small
/// button between rounds that opens it. It shows what it is given and reports its presses.
/// </summary>
public sealed partial class FightStatisticsUIView : View
{
    public const string YOUR_SQUAD = "YOUR SQUAD";
    public const string ENEMIES = "ENEMIES";
    public const string NOBODY = "Nobody fought on this side.";

    private static readonly Color _chosen = MenuPalette.Gold;
    private static readonly Color _unchosen = Color.FromHex("#3A4463");

    public Text? Title { get; init; }

    public Button? YoursTab { get; init; }

    public Button? TheirsTab { get; init; }

    public FighterStatisticsRowUIView[] Rows { get; init; } = [];

    public Text? Empty { get; init; }

    public Button? CloseButton { get; init; }

    public GameObject? Panel { get; init; }

    public Button? LauncherButton { get; init; }

    public bool IsOpen => Panel is { ActiveSelf: true };

    public bool LauncherShown => LauncherButton is { GameObject.ActiveSelf: true };

    public void Init(FightStatisticsCallbacks callbacks)
    {
        const string owner = nameof(FightStatisticsUIView);
        Wiring.Require(Title, owner);
        Wiring.Require(Empty, owner);
        Wiring.Require(Panel, owner);
        Wiring.Require(YoursTab, owner).OnClick += () => callbacks.OnSideChosen(true);
        Wiring.Require(TheirsTab, owner).OnClick += () => callbacks.OnSideChosen(false);
        Wiring.Require(CloseButton, owner).OnClick += callbacks.OnClosed;
        Wiring.Require(LauncherButton, owner).OnClick += callbacks.OnOpenRound;
        if (Rows.Length == 0) throw new InvalidOperationException(owner + ".Rows" + Wiring.NOT_WIRED);
        Panel!.SetActive(false);
        LauncherButton!.GameObject.SetActive(false);
        Show();
    }

    /// <summary>Opens the panel on one side's rows, the first <see cref="Rows"/> of them; bars are shares of <paramref name="scale"/>.</summary>
    public void Present(string title, IReadOnlyList<FighterStatistics> rows, bool yours, float scale)
    {
        Title!.Value = title;
        Tint(YoursTab, yours);
        Tint(TheirsTab, !yours);
        for (var i = 0; i < Rows.Length; i++)
        {
            if (i < rows.Count) Rows[i].Present(rows[i], scale);
            else Rows[i].Hide();
        }
        Empty!.GameObject.SetActive(rows.Count == 0);
        Panel!.SetActive(true);
    }

    public void Close() => Panel?.SetActive(false);

    public void ShowLauncher(bool shown) => LauncherButton?.GameObject.SetActive(shown);

    private static void Tint(Button? tab, bool chosen)
    {
        if (tab?.GetComponent<Image>() is { } image) image.Color = chosen ? _chosen : _unchosen;
        if (tab?.GetComponentInChildren<Text>() is { } label) label.Color = chosen ? MenuPalette.Sunken : MenuPalette.Title;
    }

    protected override bool WantsUpdates => false;
}
