namespace Zarn.Engine.UI;

/// <summary>Told when a drag ends over this object.</summary>
public interface IDropHandler : IEventSystemHandler
{
    void OnDrop(PointerEventData eventData);
}
