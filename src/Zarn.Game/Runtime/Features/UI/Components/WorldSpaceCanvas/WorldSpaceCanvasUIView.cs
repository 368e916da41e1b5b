using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Installers;

namespace Zarn.Runtime.Features.UI.Components.WorldSpaceCanvas;

/// <summary>Binds a world-space panel to the main camera when it is created, so that it is drawn and hit through it.</summary>
public sealed class WorldSpaceCanvasUIView : Component
{
    private Canvas? _canvas;

    /// <summary>The panel's drawing surface; the canvas on the same object when not set.</summary>
    public Canvas? Canvas
    {
        get => _canvas;
        init => _canvas = value;
    }

    protected override void Awake()
    {
        _canvas ??= GetComponent<Canvas>();
        if (_canvas is not null) _canvas.WorldCamera = AppInstaller.MainCamera;
    }

    protected override bool WantsUpdates => false;
}
