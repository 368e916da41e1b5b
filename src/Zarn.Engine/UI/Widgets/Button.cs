namespace Zarn.Engine.UI;

/// <summary>
/// A pressable widget: <see cref="OnClick"/> is raised when the pointer is released over the button it was
/// pressed on, while the button is interactable (and no canvas group above forbids it).
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    public event Action? OnClick;

    public void OnPointerClick(PointerEventData eventData) => Click();

    /// <summary>Clicks the button from code; does nothing when it is not interactable.</summary>
    public void Click()
    {
        if (!IsInteractable()) return;
        OnClick?.Invoke();
    }

    /// <summary>Removes every click listener.</summary>
    public void RemoveAllClickListeners() => OnClick = null;
}
