namespace Zarn.Engine.UI;

/// <summary>A piece of a line in one style: characters, left edge and line top in local units, width and style.</summary>
public readonly record struct TextLayoutRun(int Start, int Length, float X, float Y, float Width, bool HasColor, Color Color, bool Bold, bool Italic);
