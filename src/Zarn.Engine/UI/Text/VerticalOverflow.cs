namespace Zarn.Engine.UI;

/// <summary>What a text does with lines that do not fit its rectangle's height.</summary>
public enum VerticalOverflow
{
    /// <summary>Lines that do not fit entirely are not shown.</summary>
    Truncate,

    /// <summary>Lines run on past the rectangle.</summary>
    Overflow,
}
