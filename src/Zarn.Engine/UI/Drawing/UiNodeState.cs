namespace Zarn.Engine.UI;

/// <summary>What a node inherits from above while a layer is walked: group alpha, ray-cast blocking and clipping.</summary>
internal struct UiNodeState
{
    public float Alpha;
    public bool BlocksRaycasts;
    public bool HasClip;
    public Rect Clip;

    public static UiNodeState Initial => new() { Alpha = 1f, BlocksRaycasts = true };
}
