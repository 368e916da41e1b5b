namespace Zarn.Engine.UI;

/// <summary>Told when the pointer is pressed over this object (or a child without a handler of its own).</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
