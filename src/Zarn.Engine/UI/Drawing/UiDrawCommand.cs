namespace Zarn.Engine.UI;

/// <summary>
/// One step of drawing a canvas layer. Meshes name their texture (null: plain white, so the vertex colour
/// shows) and a range of the index list; texts a range of the run list; clip commands a rectangle.
/// <see cref="Source"/> is the object that produced the command.
/// </summary>
public readonly record struct UiDrawCommand(
    UiDrawCommandKind Kind,
    Texture? Texture,
    int Start,
    int Count,
    Rect Clip,
    GameObject? Source);
