namespace Zarn.Engine.UI;

/// <summary>Marks the components the event system sends events to.</summary>
public interface IEventSystemHandler
{
}
