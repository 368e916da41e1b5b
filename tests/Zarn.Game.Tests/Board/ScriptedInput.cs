using System.Numerics;
using Zarn.Runtime.Features.InputFeature;

namespace Zarn.Game.Tests.Board;

/// <summary>An input service a test drives by hand, with a switch for "the pointer is over the interface".</summary>
public sealed class ScriptedInput : IInputService
{
    public Action<Vector2>? OnClickDown { get; set; }

    public Action<Vector2>? OnClickHold { get; set; }

    public Action<Vector2>? OnClickUp { get; set; }

    public bool OverUI { get; set; }

    public void Run()
    {
    }

    public bool IsPointerOverUIObject(Vector2 mousePosition) => OverUI;

    public void Press(Vector2 point)
    {
        OnClickDown?.Invoke(point);
        OnClickHold?.Invoke(point);
    }

    public void Hold(Vector2 point) => OnClickHold?.Invoke(point);

    public void Release(Vector2 point) => OnClickUp?.Invoke(point);
}
