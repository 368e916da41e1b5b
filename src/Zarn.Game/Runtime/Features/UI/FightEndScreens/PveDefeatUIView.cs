using Zarn.Engine;

namespace Zarn.Runtime.Features.UI.FightEndScreens;

/// <summary>The result screen of a lost round against computer enemies, with the tokens it paid.</summary>
public sealed partial class PveDefeatUIView : PveResultUIView
{
    /// <summary>Makes the screen from <paramref name="template"/>, hidden; pressing its button hides it and reports to <paramref name="callbacks"/>.</summary>
    public static PveDefeatUIView Create(Template<PveDefeatUIView> template, ResultScreenCallbacks callbacks) =>
        Create<PveDefeatUIView>(template, callbacks);
}
