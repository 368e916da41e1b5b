namespace Zarn.Engine.UI;

/// <summary>
/// A pressable widget: <see cref="OnClick"/> is raised when the pointer is released over the button it was
/// pressed on, while the button is interactable (and no canvas group above forbids it). Every such click is also
/// announced on <see cref="OnAnyClick"/>, for whoever answers all buttons alike (the click sound).
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    public event Action? OnClick;

    /// <summary>Raised before the button's own listeners on every click of any button; cleared when the engine resets.</summary>
    public static event Action<Button>? OnAnyClick;

    public void OnPointerClick(PointerEventData eventData) => Click();

    /// <summary>Clicks the button from code; does nothing when it is not interactable.</summary>
    public void Click()
    {
        if (!IsInteractable()) return;
        OnAnyClick?.Invoke(this);
        OnClick?.Invoke();
    }

    /// <summary>Forgets every listener of <see cref="OnAnyClick"/> (a new world starts from nothing).</summary>
    public static void ResetStatics() => OnAnyClick = null;

    /// <summary>Removes every click listener.</summary>
    public void RemoveAllClickListeners() => OnClick = null;
}
