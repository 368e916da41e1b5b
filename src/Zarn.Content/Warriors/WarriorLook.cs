using Zarn.Engine;

namespace Zarn.Content.Warriors;

/// <summary>
/// The look of one kind: its body's proportions, how it moves, and the dressing that puts its pieces on the
/// bones. The dressing returns the transform shots leave from (a bow, a staff's orb), or null for the chest.
/// </summary>
public sealed record WarriorLook(
    string Name,
    WarriorBodyPlan Plan,
    WarriorAnimationStyle Style,
    Func<WarriorRig, Transform?> Dress);
