/*
 * Turns pointer and selection events into one visual state and fades the target graphic's tint to
 * the colour for that state. The event handlers set or clear a flag and then call RefreshState,
 * which picks the state and starts a fade; Update refreshes again and moves the fade forward.
 * Subclasses such as InputField override the handlers and lifecycle methods and call the base
 * versions, which keep these flags and the tint in step.
 */
namespace Zarn.Engine.UI;

/// <summary>
/// Base of the widgets the player works: interactable flag (and-ed with the canvas groups above), pointer
/// state (inside, pressed) and the colour tint of the target graphic for each state.
/// </summary>
public abstract class Selectable : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    private bool _interactable = true;
    private bool _pointerInside;
    private bool _pointerDown;
    /// <summary>
    /// Follows OnSelect and OnDeselect, so it means focus of the object, not the text selection an
    /// InputField holds.
    /// </summary>
    private bool _hasSelection;
    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;
    private float _fadeElapsed;
    private float _fadeDuration;
    private SelectionState _shownState;
    /// <summary>
    /// While false, the next tint is set at once instead of faded, and RefreshState does not stop
    /// early on an unchanged state.
    /// </summary>
    private bool _tintApplied;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            RefreshState();
        }
    }

    /// <summary>The graphic that shows the state; the graphic on the same object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;

    /// <summary>
    /// A new block shows from the next state change on, since RefreshState returns early while the
    /// state stays the same.
    /// </summary>
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The state as shown now.</summary>
    public SelectionState CurrentState => _shownState;

    protected bool IsPointerInside => _pointerInside;

    protected bool IsPointerDown => _pointerDown;

    /// <summary>Interactable, active, enabled and not shut off by a canvas group above.</summary>
    public bool IsInteractable()
    {
        if (!_interactable || !IsActiveAndEnabled) return false;
        CanvasGroup.Evaluate(Transform, out _, out var groupsAllow, out _);
        return groupsAllow;
    }

    /// <summary>Gives this object keyboard focus.</summary>
    public virtual void Select() => EventSystem.Current?.SetSelectedGameObject(GameObject);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        _pointerDown = true;
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pointerDown = false;
        RefreshState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        RefreshState();
    }

    public virtual void OnSelect(PointerEventData eventData)
    {
        _hasSelection = true;
        RefreshState();
    }

    public virtual void OnDeselect(PointerEventData eventData)
    {
        _hasSelection = false;
        RefreshState();
    }

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable()
    {
        _tintApplied = false;
        RefreshState();
    }

    protected internal override void OnDisable()
    {
        // Flags are dropped here so that a press or hover from before the disable does not show
        // again after OnEnable.
        _pointerDown = false;
        _pointerInside = false;
        _hasSelection = false;
        if (TargetGraphic is { } target && Transition == SelectableTransition.ColorTint) target.TintColor = Color.White;
        _tintApplied = false;
    }

    /// <summary>Re-evaluates the state each frame (a canvas group above may have changed) and advances the fade.</summary>
    protected internal override void Update()
    {
        RefreshState();
        // An instant change leaves both values at 0, so it ends here. With a duration of 0.1 and
        // 0.05 elapsed, the tint is halfway.
        if (_fadeElapsed >= _fadeDuration) return;
        _fadeElapsed += Time.UnscaledDeltaTime;
        ApplyTint(Color.Lerp(_tintFrom, _tintTo, _fadeDuration > 0f ? _fadeElapsed / _fadeDuration : 1f));
    }

    protected void RefreshState()
    {
        // The first match wins: a press dragged off the widget stops showing as Pressed, and does
        // so again if the pointer returns before release.
        var state = !IsInteractable() ? SelectionState.Disabled
            : _pointerDown && _pointerInside ? SelectionState.Pressed
            : _pointerInside ? SelectionState.Highlighted
            : _hasSelection ? SelectionState.Selected
            : SelectionState.Normal;
        if (state == _shownState && _tintApplied) return;
        _shownState = state;
        if (Transition != SelectableTransition.ColorTint) return;
        var colors = Colors;
        var target = colors.For(state) * colors.ColorMultiplier;
        var instant = !_tintApplied || colors.FadeDuration <= 0f;
        _tintApplied = true;
        // Starting from the tint shown now lets a state change in mid-fade continue without a jump
        // in colour.
        _tintFrom = TargetGraphic?.TintColor ?? Color.White;
        _tintTo = target;
        _fadeDuration = instant ? 0f : colors.FadeDuration;
        _fadeElapsed = 0f;
        if (instant) ApplyTint(target);
    }

    private void ApplyTint(Color color)
    {
        // A missing or destroyed graphic is skipped, while the state is still tracked.
        if (TargetGraphic is { IsDestroyed: false } target) target.TintColor = color;
    }
}
