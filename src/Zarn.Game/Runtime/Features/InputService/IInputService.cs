using System.Numerics;

namespace Zarn.Runtime.Features.InputFeature;

/// <summary>The primary pointer as press, hold and release events with its screen position (pixels, origin bottom-left).</summary>
public interface IInputService
{
    Action<Vector2>? OnClickDown { get; set; }

    Action<Vector2>? OnClickHold { get; set; }

    Action<Vector2>? OnClickUp { get; set; }

    /// <summary>Starts polling the pointer every frame.</summary>
    void Run();

    /// <summary>True when a user-interface element on the UI layer lies under the screen point.</summary>
    bool IsPointerOverUIObject(Vector2 mousePosition);
}
