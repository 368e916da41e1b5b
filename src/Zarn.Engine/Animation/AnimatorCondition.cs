namespace Zarn.Engine;

/// <summary>One test on a parameter that a transition needs to hold.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode Mode, string Parameter, float Threshold = 0f);
