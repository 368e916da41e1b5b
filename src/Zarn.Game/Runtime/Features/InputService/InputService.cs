using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Inject;

namespace Zarn.Runtime.Features.InputFeature;

/// <summary>
/// Reports the engine's primary pointer as it is each frame (press, hold, release with its screen position)
/// and tells whether a screen point lies over the user interface. No thresholds, drags or gestures.
/// </summary>
public sealed class InputService : IInputService, ITickable
{
    public const int UI_LAYER = 5;

    private readonly List<RaycastResult> _raycastResults = new();
    private PointerEventData? _eventDataCurrentPosition;

    public Action<Vector2>? OnClickDown { get; set; }

    public Action<Vector2>? OnClickHold { get; set; }

    public Action<Vector2>? OnClickUp { get; set; }

    public void Run() => TickService.RegisterTickable(this);

    public void Tick(float deltaTime, float unscaledDeltaTime)
    {
        if (Input.PointerDown && OnClickDown is not null) OnClickDown(Input.PointerPosition);
        if (Input.PointerHeld && OnClickHold is not null) OnClickHold(Input.PointerPosition);
        if (Input.PointerUp && OnClickUp is not null) OnClickUp(Input.PointerPosition);
    }

    public bool IsPointerOverUIObject(Vector2 mousePosition)
    {
        var eventSystem = EventSystem.Current;
        if (!EngineObject.Exists(eventSystem)) return false;

        _eventDataCurrentPosition ??= new PointerEventData(eventSystem);
        _eventDataCurrentPosition.Position = mousePosition;

        _raycastResults.Clear();
        eventSystem.RaycastAll(_eventDataCurrentPosition, _raycastResults);
        foreach (var hit in _raycastResults)
        {
            if (hit.Layer == UI_LAYER) return true;
        }
        return false;
    }
}
