using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.Runtime.Features.UI.Components.Images;

/// <summary>
/// The game's own image widget: an engine image with no behaviour of its own, so that screens name one kind of
/// image. It stands beside the engine's <see cref="Engine.UI.Image"/> on its object, which it adds when missing.
/// </summary>
public sealed class ZarnImage : Component
{
    private Image? _image;

    /// <summary>The engine image this widget is.</summary>
    public Image Image => _image is { IsDestroyed: false } ? _image : _image = GetComponent<Image>() ?? GameObject.AddComponent<Image>();

    protected override void Awake() => _ = Image;

    protected override bool WantsUpdates => false;
}
