using Zarn.Engine;

namespace Zarn.Runtime.Features.UI.FightEndScreens;

/// <summary>The reward screen after a lost fight: what it still paid and the trophies it cost.</summary>
public sealed partial class PvpDefeatUIView : PvpResultUIView
{
    /// <summary>Makes the screen from <paramref name="template"/>, hidden; pressing its button hides it and reports to <paramref name="callbacks"/>.</summary>
    public static PvpDefeatUIView Create(Template<PvpDefeatUIView> template, ResultScreenCallbacks callbacks) =>
        Create<PvpDefeatUIView>(template, callbacks);
}
