namespace Zarn.Engine.UI;

/// <summary>Told once a frame while this object is selected (keyboard handling).</summary>
public interface IUpdateSelectedHandler : IEventSystemHandler
{
    void OnUpdateSelected(PointerEventData eventData);
}
