using Zarn.Engine;

namespace Zarn.Runtime.Features.UI.FightEndScreens;

/// <summary>The result screen of a won round against computer enemies, with the tokens it paid.</summary>
public sealed partial class PveVictoryUIView : PveResultUIView
{
    /// <summary>Makes the screen from <paramref name="template"/>, hidden; pressing its button hides it and reports to <paramref name="callbacks"/>.</summary>
    public static PveVictoryUIView Create(Template<PveVictoryUIView> template, ResultScreenCallbacks callbacks) =>
        Create<PveVictoryUIView>(template, callbacks);
}
