namespace Zarn.Engine.UI;

/// <summary>Told every frame the pointer moves while this object is being dragged.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
