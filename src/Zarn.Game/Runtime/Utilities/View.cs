using Zarn.Engine;

namespace Zarn.UI;

/// <summary>Base of every screen view: showing and hiding activate and deactivate its scene object.</summary>
public class View : Component
{
    public virtual void Show() => GameObject.SetActive(true);

    public virtual void Hide() => GameObject.SetActive(false);
}
