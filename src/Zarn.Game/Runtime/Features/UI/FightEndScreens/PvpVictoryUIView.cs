using Zarn.Engine;

namespace Zarn.Runtime.Features.UI.FightEndScreens;

/// <summary>The reward screen after a won fight; its button leads back to the fight menu.</summary>
public sealed partial class PvpVictoryUIView : PvpResultUIView
{
    /// <summary>Makes the screen from <paramref name="template"/>, hidden; pressing its button hides it and reports to <paramref name="callbacks"/>.</summary>
    public static PvpVictoryUIView Create(Template<PvpVictoryUIView> template, ResultScreenCallbacks callbacks) =>
        Create<PvpVictoryUIView>(template, callbacks);
}
