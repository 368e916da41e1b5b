namespace Zarn.Engine.UI;

public enum UiDrawCommandKind
{
    /// <summary>Triangles: <see cref="UiDrawCommand.Count"/> indices from <see cref="UiDrawCommand.Start"/> of the index list.</summary>
    Mesh,

    /// <summary>Text: <see cref="UiDrawCommand.Count"/> runs from <see cref="UiDrawCommand.Start"/> of the run list.</summary>
    Text,

    /// <summary>From here on, draw only inside <see cref="UiDrawCommand.Clip"/> (surface units).</summary>
    SetClip,

    /// <summary>From here on, draw unclipped.</summary>
    ClearClip,
}
