using System.Numerics;

namespace Zarn.Engine.UI;

/// <summary>
/// Turns the primary pointer into UI events once a frame, before the components' updates: enter and exit as
/// the front-most hit changes; down to the nearest down handler at or above the hit; up to the object that
/// took the press; a click when the release is over the same click handler that was under the press; begin
/// drag, drag and end drag (and drop) once the pointer has moved <see cref="PixelDragThreshold"/> pixels.
/// It sets the <see cref="Cursor"/> from what is hovered and keeps the selected object (keyboard focus),
/// which hears select, deselect and, each frame, update-selected.
/// A scene has one; the last one enabled is <see cref="Current"/>.
/// </summary>
public sealed class EventSystem : Component
{
    private static readonly List<EventSystem> _enabledSystems = new();
    private readonly List<RaycastResult> _hits = new();
    private List<GameObject> _entered = new();
    private List<GameObject> _enteredNext = new();
    private PointerEventData? _data;
    private GameObject? _selected;
    private bool _selecting;
    private bool _hasPosition;

    /// <summary>The event system enabled last that is still enabled.</summary>
    public static EventSystem? Current => _enabledSystems.Count > 0 ? _enabledSystems[^1] : null;

    /// <summary>How far (pixels) a pressed pointer moves before a drag begins.</summary>
    public float PixelDragThreshold { get; set; } = 10f;

    /// <summary>The object with keyboard focus, if it still exists.</summary>
    public GameObject? CurrentSelectedGameObject => Exists(_selected) ? _selected : null;

    /// <summary>The pointer's event record (reused across frames).</summary>
    public PointerEventData PointerEventData => _data ??= new PointerEventData(this);

    /// <summary>Every UI ray-cast target under a screen point, front to back (the list is cleared first).</summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results) => UiRaycaster.RaycastAll(screenPoint, results);

    /// <summary>Every UI ray-cast target under the record's position, front to back (the list is cleared first).</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results) => UiRaycaster.RaycastAll(eventData.Position, results);

    /// <summary>Whether the pointer was over a UI ray-cast target at the last dispatch.</summary>
    public bool IsPointerOverGameObject() => Exists(PointerEventData.PointerEnter);

    /// <summary>Moves keyboard focus: deselect goes to the old object, then select to the new one.</summary>
    public void SetSelectedGameObject(GameObject? selected)
    {
        if (_selecting) return;
        if (selected == _selected && (selected is null || Exists(selected))) return;
        _selecting = true;
        try
        {
            var data = PointerEventData;
            var previous = _selected;
            if (Exists(previous)) UiEvents.Execute(previous, data, UiEvents.Deselect);
            _selected = selected;
            if (Exists(selected)) UiEvents.Execute(selected, data, UiEvents.Select);
        }
        finally
        {
            _selecting = false;
        }
    }

    protected internal override void OnEnable()
    {
        _enabledSystems.Remove(this);
        _enabledSystems.Add(this);
    }

    protected internal override void OnDisable() => _enabledSystems.Remove(this);

    /// <summary>One frame of pointer and keyboard dispatch.</summary>
    internal void Process()
    {
        var data = PointerEventData;
        var position = Input.PointerPosition;
        data.Delta = _hasPosition ? position - data.Position : Vector2.Zero;
        data.Position = position;
        data.ScrollDelta = Input.ScrollDelta;
        data.HorizontalScrollDelta = Input.HorizontalScrollDelta;
        _hasPosition = true;

        UiRaycaster.RaycastAll(position, _hits, layOutFirst: false);
        var hit = _hits.Count > 0 ? _hits[0] : default;
        data.PointerCurrentRaycast = hit;
        var over = hit.GameObject;

        UpdateHover(data, over);
        Cursor.Shape = CursorOver(over);
        if (Input.PointerDown) Press(data, over, hit);
        if (Input.PointerUp) Release(data, over);
        else if (Input.PointerHeld) Drag(data);
        if (data.ScrollDelta != 0f || data.HorizontalScrollDelta != 0f) UiEvents.ExecuteHierarchy(over, data, UiEvents.Scroll);

        if (_selected is not null && (!Exists(_selected) || !_selected.ActiveInHierarchy)) _selected = null;
        if (_selected is not null) UiEvents.Execute(_selected, data, UiEvents.UpdateSelected);
    }

    private void UpdateHover(PointerEventData data, GameObject? over)
    {
        _enteredNext.Clear();
        for (var t = over?.Transform; t is not null; t = t.Parent) _enteredNext.Add(t.GameObject);
        for (var i = 0; i < _entered.Count; i++)
        {
            var go = _entered[i];
            if (!_enteredNext.Contains(go)) UiEvents.Execute(go, data, UiEvents.PointerExit);
        }
        for (var i = 0; i < _enteredNext.Count; i++)
        {
            var go = _enteredNext[i];
            if (!_entered.Contains(go)) UiEvents.Execute(go, data, UiEvents.PointerEnter);
        }
        (_entered, _enteredNext) = (_enteredNext, _entered);
        data.PointerEnter = over;
    }

    /// <summary>A hand over what can be clicked, an I-beam over a text field, else the default arrow.</summary>
    private static CursorShape CursorOver(GameObject? over)
    {
        var target = UiEvents.GetHandler<Selectable>(over);
        if (target is null) return CursorShape.DEFAULT;
        var selectable = target.GetComponent<Selectable>()!;
        if (!selectable.IsInteractable()) return CursorShape.DEFAULT;
        return selectable is InputField ? CursorShape.TEXT : CursorShape.POINTING_HAND;
    }

    private void Press(PointerEventData data, GameObject? over, RaycastResult hit)
    {
        data.EligibleForClick = true;
        data.Dragging = false;
        data.Delta = Vector2.Zero;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = hit;
        data.RawPointerPress = over;

        // Pressing anywhere but on the selected object (or a child that has no selection of its own) drops focus.
        if (UiEvents.GetHandler<ISelectHandler>(over) != CurrentSelectedGameObject) SetSelectedGameObject(null);

        var pressed = UiEvents.ExecuteHierarchy(over, data, UiEvents.PointerDown)
                      ?? UiEvents.GetHandler<IPointerClickHandler>(over);
        data.PointerPress = pressed;
        data.PointerClick = UiEvents.GetHandler<IPointerClickHandler>(over);
        data.PointerDrag = UiEvents.GetHandler<IDragHandler>(over);
    }

    private void Drag(PointerEventData data)
    {
        var target = data.PointerDrag;
        if (!Exists(target))
        {
            data.PointerDrag = null;
            return;
        }
        if (!data.Dragging)
        {
            if (Vector2.Distance(data.Position, data.PressPosition) < PixelDragThreshold) return;
            UiEvents.Execute(target, data, UiEvents.BeginDrag);
            data.Dragging = true;
        }
        if (!data.IsPointerMoving) return;
        // Dragging something other than what took the press cancels the press (a button inside a scroll list).
        if (data.PointerPress is not null && data.PointerPress != target)
        {
            UiEvents.Execute(data.PointerPress, data, UiEvents.PointerUp);
            data.EligibleForClick = false;
            data.PointerPress = null;
        }
        UiEvents.Execute(target, data, UiEvents.Drag);
    }

    private static void Release(PointerEventData data, GameObject? over)
    {
        if (data.PointerPress is not null) UiEvents.Execute(data.PointerPress, data, UiEvents.PointerUp);
        var clickHandler = UiEvents.GetHandler<IPointerClickHandler>(over);
        if (data.EligibleForClick && clickHandler is not null && data.PointerClick == clickHandler)
        {
            UiEvents.Execute(clickHandler, data, UiEvents.PointerClick);
        }
        if (data.Dragging)
        {
            UiEvents.ExecuteHierarchy(over, data, UiEvents.Drop);
            if (data.PointerDrag is not null) UiEvents.Execute(data.PointerDrag, data, UiEvents.EndDrag);
        }
        data.EligibleForClick = false;
        data.Dragging = false;
        data.PointerPress = null;
        data.PointerClick = null;
        data.PointerDrag = null;
        data.RawPointerPress = null;
    }

    internal static void ResetCurrent() => _enabledSystems.Clear();
}
