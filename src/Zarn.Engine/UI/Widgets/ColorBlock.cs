namespace Zarn.Engine.UI;

/// <summary>
/// The tint of each selectable state, a multiplier on all of them and the fade time (unscaled seconds). The
/// defaults darken enough on hover and press to be seen on a desktop, and halve a disabled widget's opacity.
/// </summary>
public readonly record struct ColorBlock(
    Color Normal,
    Color Highlighted,
    Color Pressed,
    Color Selected,
    Color Disabled,
    float ColorMultiplier = 1f,
    float FadeDuration = 0.1f)
{
    public static ColorBlock Default { get; } = new(
        Color.White,
        new Color(0.88f, 0.88f, 0.88f),
        new Color(0.7f, 0.7f, 0.7f),
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.7f, 0.7f, 0.7f, 0.5f));

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Selected => Selected,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}
