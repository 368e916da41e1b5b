using System.Numerics;

namespace Zarn.Runtime.Features.InputFeature;

/// <summary>Stand-in for reduced scenes: keeps its event slots, never raises them and sees no user interface.</summary>
public sealed class MockInputService : IInputService
{
    public Action<Vector2>? OnClickDown { get; set; }

    public Action<Vector2>? OnClickHold { get; set; }

    public Action<Vector2>? OnClickUp { get; set; }

    public void Run()
    {
    }

    public bool IsPointerOverUIObject(Vector2 mousePosition) => false;
}
