using System.Numerics;

namespace Zarn.Engine;

/// <summary>The scene's directional light: it shines along its transform's forward axis.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public Vector3 Direction => Transform.Forward;

    protected internal override bool WantsUpdates => false;
}
