/*
 * Numbers the primitive shapes explicitly; a default value reads as CUSTOM.
 */
namespace Zarn.Engine;

public enum PrimitiveType
{
    CUSTOM = 0,
    BOX = 1,
    SPHERE = 2,
    CYLINDER = 3,
    CAPSULE = 4,
    CONE = 5,
    PLANE = 6,
    QUAD = 7,
}
