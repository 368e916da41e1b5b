namespace Zarn.Engine.UI;

/// <summary>Told when the pointer is released over the same object it was pressed on.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
