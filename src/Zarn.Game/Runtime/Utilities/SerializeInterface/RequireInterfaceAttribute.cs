namespace Zarn.Runtime.Utilities.SerializeInterface;

/// <summary>Marks an authored object field whose object must implement an interface; it guides content authors only.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RequireInterfaceAttribute : Attribute
{
    public RequireInterfaceAttribute(Type interfaceType) => InterfaceType = interfaceType;

    public Type InterfaceType { get; }
}
