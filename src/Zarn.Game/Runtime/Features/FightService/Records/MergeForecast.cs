namespace Zarn.Runtime.Features.FightFeature.Records;

/// <summary>
/// What buying an offered warrior would do on the player's board: its copies there still waiting for a merge
/// (tier 1 and tier 2), whether the purchase completes a merge, and whether that merge reaches an advanced class.
/// </summary>
public readonly record struct MergeForecast(int Tier1Copies, int Tier2Copies, bool WillMerge, bool WillSuperMerge);
