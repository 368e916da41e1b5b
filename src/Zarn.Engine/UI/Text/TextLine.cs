namespace Zarn.Engine.UI;

/// <summary>
/// One laid-out line: characters <see cref="Start"/> .. + <see cref="Length"/> of the plain text, its left
/// edge <see cref="X"/> and top <see cref="Y"/> in the text's local units (relative to its pivot, y up), its
/// width, and its runs in the layout's run list.
/// </summary>
public readonly record struct TextLine(int Start, int Length, float X, float Y, float Width, int FirstRun, int RunCount)
{
    public int End => Start + Length;
}
