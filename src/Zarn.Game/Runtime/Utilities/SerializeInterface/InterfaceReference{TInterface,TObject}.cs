namespace Zarn.Runtime.Utilities.SerializeInterface;

/// <summary>
/// A reference from authored content to an object of kind <typeparamref name="TObject"/> that must implement
/// <typeparamref name="TInterface"/>. Content stores the object; code reads it through the interface.
/// </summary>
public class InterfaceReference<TInterface, TObject>
    where TInterface : class
    where TObject : class
{
    private TObject? _underlyingValue;

    public InterfaceReference()
    {
    }

    public InterfaceReference(TObject target) => _underlyingValue = target;

    /// <summary>Keeps the value when it is of kind <typeparamref name="TObject"/>, else stays empty.</summary>
    public InterfaceReference(TInterface @interface) => _underlyingValue = @interface as TObject;

    /// <summary>
    /// The object through its interface; nothing when none is set. Authored content must only ever hold objects
    /// that implement the interface; anything else is a content error and fails loudly.
    /// </summary>
    public TInterface? Value
    {
        get
        {
            if (_underlyingValue is null) return null;
            if (_underlyingValue is TInterface value) return value;
            throw new InvalidOperationException(string.Format("{0} needs to implement interface {1}.", _underlyingValue, nameof(TInterface)));
        }
        set
        {
            if (value is null)
            {
                _underlyingValue = null;
                return;
            }
            if (value is not TObject target)
            {
                throw new ArgumentException(string.Format("{0} needs to be of type {1}.", value, typeof(TObject).Name), nameof(value));
            }
            _underlyingValue = target;
        }
    }

    /// <summary>The stored object, without checks.</summary>
    public TObject? UnderlyingValue
    {
        get => _underlyingValue;
        set => _underlyingValue = value;
    }

    /// <summary>
    /// Reads <see cref="Value"/>. The language applies it where <typeparamref name="TInterface"/> is a type
    /// parameter or a class; for a concrete interface type read <see cref="Value"/>, because a cast there is a
    /// plain reference cast of the holder.
    /// </summary>
    public static implicit operator TInterface?(InterfaceReference<TInterface, TObject>? reference) => reference?.Value;
}
