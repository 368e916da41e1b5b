namespace Zarn.SaveData.Runtime;

/// <summary>
/// Keeps a public field or property out of the save file (callbacks, read-only views, derived values).
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true, AllowMultiple = false)]
public sealed class SaveIgnoreAttribute : Attribute
{
}
