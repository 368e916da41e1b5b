using System.Globalization;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.FightStatisticsFeature;
using Zarn.Runtime.Features.UI.FightStatisticsPanel;

namespace Zarn.Runtime.Features.UI.HUDFeature;

/// <summary>
/// The statistics panel's presenter: from a round's end to the end of the next offer a button opens the last
/// round's table, and the fight's result screen opens the whole fight's. It owns which table and which side are shown.
/// </summary>
public sealed class StatisticsPresenter
{
    public const string ROUND_TITLE = "ROUND ";
    public const string ROUND_TITLE_END = " STATISTICS";
    public const string FIGHT_TITLE = "FIGHT STATISTICS";

    private readonly FightStatisticsUIView _view;
    private readonly FightStatistics _statistics;
    private readonly List<FighterStatistics> _rows = new(FightStatisticsUIView.ROW_COUNT);
    private FightStatisticsTable? _table;
    private string _title = "";

    public StatisticsPresenter(FightStatisticsUIView view, FightStatistics statistics)
    {
        _view = view;
        _statistics = statistics;
    }

    /// <summary>True while the panel shows the player's squad, false while it shows the enemies.</summary>
    public bool ShowsYours { get; private set; } = true;

    public FightStatisticsCallbacks CreateCallbacks() => new()
    {
        OnSideChosen = ChooseSide,
        OnClosed = _view.Close,
        OnOpenRound = OpenRound,
    };

    public void HandleRoundEnded(FightRoundEndedParams ended) => _view.ShowLauncher(true);

    /// <summary>The offer closes, a round starts, the fight ends or is left: the round's button goes.</summary>
    public void HideLauncher()
    {
        _view.ShowLauncher(false);
        _view.Close();
    }

    public void OpenRound()
    {
        var round = (_statistics.RoundIndex + 1).ToString(CultureInfo.InvariantCulture);
        Open(_statistics.Round, ROUND_TITLE + round + ROUND_TITLE_END);
    }

    public void OpenFight() => Open(_statistics.Fight, FIGHT_TITLE);

    private void Open(FightStatisticsTable table, string title)
    {
        _table = table;
        _title = title;
        ShowsYours = true;
        Present();
    }

    private void ChooseSide(bool yours)
    {
        ShowsYours = yours;
        Present();
    }

    private void Present()
    {
        if (_table is null) return;
        _table.Side(ShowsYours, _rows);
        _view.Present(_title, _rows, ShowsYours, Scale(_table));
    }

    // One scale for both sides and all three bars, so that every bar of the table compares with every other.
    private static float Scale(FightStatisticsTable table)
    {
        var scale = 0f;
        foreach (var entry in table.Entries)
        {
            scale = MathF.Max(scale, MathF.Max(entry.DamageDealt, MathF.Max(entry.DamageTaken, entry.HealingDone)));
        }
        return scale;
    }
}
