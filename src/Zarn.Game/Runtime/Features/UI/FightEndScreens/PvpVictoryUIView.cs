using Zarn.Engine;

namespace Zarn.Runtime.Features.UI.FightEndScreens;

/// <summary>The reward screen after a won fight; its button leads back to the fight menu.</summary>
public sealed partial class PvpVictoryUIView : PvpResultUIView
{
    /// <summary>Makes the screen from <paramref name="template"/>, hidden; pressing its button hides it and calls <paramref name="onHide"/>.</summary>
    public static PvpVictoryUIView Create(Template<PvpVictoryUIView> template, Action onHide) => Create<PvpVictoryUIView>(template, onHide);
}
