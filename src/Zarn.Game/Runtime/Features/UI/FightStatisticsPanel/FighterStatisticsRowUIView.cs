using System.Globalization;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.FightStatisticsFeature;
using Zarn.UI;

namespace Zarn.Runtime.Features.UI.FightStatisticsPanel;

/// <summary>One fighter's line of the statistics panel: its icon and tier, a bar with the number for damage dealt, damage taken and healing done, and its kills.</summary>
public sealed partial class FighterStatisticsRowUIView : View
{
    public Image? Icon { get; init; }

    public Text? Tier { get; init; }

    public Image[] Bars { get; init; } = [];

    public Text[] Values { get; init; } = [];

    public Text? Kills { get; init; }

    /// <summary>Fills the row; each bar is its value's share of <paramref name="scale"/>, the panel's largest value.</summary>
    public void Present(FighterStatistics entry, float scale)
    {
        if (Icon is not null) Icon.Sprite = entry.Model?.Icon;
        if (Tier is not null) Tier.Value = "T" + entry.Tier.ToString(CultureInfo.InvariantCulture);
        SetBar(0, entry.DamageDealt, scale);
        SetBar(1, entry.DamageTaken, scale);
        SetBar(2, entry.HealingDone, scale);
        if (Kills is not null) Kills.Value = entry.Kills.ToString(CultureInfo.InvariantCulture);
        Show();
    }

    private void SetBar(int index, float value, float scale)
    {
        if (index < Bars.Length) Bars[index].FillAmount = scale > 0f ? Math.Clamp(value / scale, 0f, 1f) : 0f;
        if (index < Values.Length) Values[index].Value = MathF.Round(value).ToString("0", CultureInfo.InvariantCulture);
    }

    protected override bool WantsUpdates => false;
}
