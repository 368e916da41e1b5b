using System.Numerics;

namespace Zarn.Engine.UI;

/// <summary>The state of the pointer that an event is about. The event system reuses one instance.</summary>
public sealed class PointerEventData
{
    public PointerEventData(EventSystem? eventSystem) => EventSystem = eventSystem;

    public EventSystem? EventSystem { get; }

    /// <summary>Pointer position in screen pixels, origin bottom-left. Code that keeps its own record to ray-cast with sets it.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The front-most object under the pointer.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the press (its down handler, else its click handler).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The front-most object under the pointer when it was pressed.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object being dragged (or that will be, once the drag threshold is passed).</summary>
    public GameObject? PointerDrag { get; internal set; }

    public RaycastResult PointerCurrentRaycast { get; internal set; }

    public RaycastResult PointerPressRaycast { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Whether releasing now may still count as a click.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>Mouse wheel movement this frame.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>Horizontal wheel (or touchpad) movement this frame.</summary>
    public float HorizontalScrollDelta { get; internal set; }

    public bool IsPointerMoving => Delta != Vector2.Zero;

    /// <summary>The click handler found at the press; a click needs the same one at the release.</summary>
    internal GameObject? PointerClick { get; set; }
}
