using System.Numerics;

namespace Zarn.Engine.UI;

/// <summary>
/// One vertex of the interface's triangles: position in surface units (screen pixels with the origin at the
/// bottom-left for screen-space canvases, canvas units for world-space ones), texture coordinate (v = 0 at the
/// texture's bottom row) and colour (straight alpha, inherited group alpha applied).
/// </summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, Color Color);
