namespace Zarn.Engine;

/// <summary>Where particles are born and which way they start moving, in the system's local frame.</summary>
public enum ParticleSystemShapeType
{
    /// <summary>Anywhere inside a sphere of the shape radius, moving outwards from its centre (radius 0: a point, every direction).</summary>
    SPHERE = 0,

    /// <summary>On a disc of the shape radius in the local x-z plane, moving up (local +y) and outwards by up to the shape angle at the rim.</summary>
    CONE = 1,

    /// <summary>On a disc of the shape radius in the local x-z plane, moving outwards within that plane.</summary>
    CIRCLE = 2,
}
