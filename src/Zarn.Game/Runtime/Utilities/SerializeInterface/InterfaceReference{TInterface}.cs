namespace Zarn.Runtime.Utilities.SerializeInterface;

/// <summary>An <see cref="InterfaceReference{TInterface, TObject}"/> that accepts an object of any kind.</summary>
public class InterfaceReference<TInterface> : InterfaceReference<TInterface, object>
    where TInterface : class
{
    public InterfaceReference()
    {
    }

    public InterfaceReference(object target)
        : base(target)
    {
    }
}
