namespace Zarn.Engine;

/// <summary>
/// A static that holds authored content, or a cache drawn from it (templates, materials, sprites): the same in every
/// world, so resetting the world keeps it. On a type, it covers every static the type declares;
/// on an assembly, every static of the assembly (one that holds only authored content).
/// </summary>
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class AuthoredContentAttribute : Attribute
{
}
