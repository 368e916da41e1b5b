namespace Zarn.Engine.UI;

/// <summary>A canvas drawn as a layer of its own: a root canvas or a nested canvas that overrides sorting.</summary>
internal readonly struct UiLayer
{
    public UiLayer(Canvas canvas, Canvas root)
    {
        Canvas = canvas;
        Root = root;
    }

    public Canvas Canvas { get; }

    /// <summary>The root canvas whose render mode and space the layer uses.</summary>
    public Canvas Root { get; }

    public bool WorldSpace => Root.RenderMode == RenderMode.WorldSpace;
}
