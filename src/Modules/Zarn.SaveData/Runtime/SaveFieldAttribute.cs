namespace Zarn.SaveData.Runtime;

/// <summary>
/// Writes a non-public field into the save file under its exact name. Public fields are written without it;
/// fields come before properties in the file, in declaration order.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true, AllowMultiple = false)]
public sealed class SaveFieldAttribute : Attribute
{
}
