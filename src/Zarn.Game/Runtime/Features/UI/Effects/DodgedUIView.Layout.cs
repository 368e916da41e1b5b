using Zarn.Engine;

namespace Zarn.Runtime.Features.UI.Effects;

public sealed partial class DodgedUIView
{
    public const string MARK = "DODGE!";

    private static readonly Color _color = Color.FromHex("#7FD8FF");

    /// <summary>A sky-blue "DODGE!" over a shadow; the view never changes its text.</summary>
    public static readonly Template<DodgedUIView> DefaultTemplate = new("Dodged", parent =>
    {
        var (root, _, _) = FloatingTextLayout.Build("Dodged", parent, MARK, 64f, _color);
        return root.GameObject.AddComponent<DodgedUIView>();
    });
}
