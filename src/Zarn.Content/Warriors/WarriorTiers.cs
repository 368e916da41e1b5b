namespace Zarn.Content.Warriors;

/// <summary>
/// The merge tiers: three, the third being the advanced kinds' (a basic warrior promoted from tier 2, or an
/// advanced one bought). A body grows with its tier so that the stronger fighter stands out on the board.
/// </summary>
public static class WarriorTiers
{
    public const int COUNT = 3;

    /// <summary>Body scale by tier − 1.</summary>
    public static readonly float[] Sizes = [1f, 1.2f, 1.42f];
}
