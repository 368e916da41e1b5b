using Zarn.Engine.UI;

namespace Zarn.Runtime.Features.TutorialFeature;

/// <summary>One request to the pointer: what to point at, from which side, and what to call when it ends.</summary>
public readonly record struct PointerShowParams(
    RectTransform Target,
    PointerDirection Direction,
    bool Cancelable,
    Action? OnCancel,
    Action? OnHide);
