using Zarn.Runtime.Features.UI.FightHistoryList;
using Zarn.Runtime.Features.UI.FightStatisticsPanel;

namespace Zarn.Runtime.Features.UI.HUDFeature;

/// <summary>The statistics panel with its presenter and the history list; each is missing without its service.</summary>
internal sealed record FightRecordScreens(StatisticsPresenter? Statistics, FightStatisticsUIView? StatisticsView,
    FightHistoryUIView? HistoryView);
