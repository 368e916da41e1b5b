namespace Zarn.Engine.UI;

/// <summary>How a selectable shows its state.</summary>
public enum SelectableTransition
{
    None,

    /// <summary>Tints the target graphic with the state's colour from <see cref="ColorBlock"/>.</summary>
    ColorTint,
}
