/*
 * Covers InterfaceReference, which stores an object of a given kind and hands it out through an
 * interface. The private types supply the combinations: an Asset with the interface, one without
 * it, and a greeter that is no Asset. The kind is checked when Value is written, the interface
 * when it is read.
 */
using Zarn.Runtime.Utilities.SerializeInterface;

namespace Zarn.Game.Tests.Utilities;

public class InterfaceReferenceTests
{
    private interface IGreeter
    {
        string Greet();
    }

    private class Asset
    {
        public override string ToString() => "plain asset";
    }

    private sealed class GreeterAsset : Asset, IGreeter
    {
        public string Greet() => "hello";
    }

    private sealed class LooseGreeter : IGreeter
    {
        public string Greet() => "hi";

        public override string ToString() => "loose greeter";
    }

    // The conversion operator applies where the interface is a type parameter, as in generic code.
    private static T? Convert<T>(InterfaceReference<T, Asset> reference)
        where T : class => reference;

    [Fact]
    public void Reads_the_stored_object_through_its_interface()
    {
        var asset = new GreeterAsset();
        // The cast picks the constructor for Asset. GreeterAsset fits the one for the interface as
        // well, so the call would be ambiguous without it.
        var reference = new InterfaceReference<IGreeter, Asset>((Asset)asset);

        Assert.Same(asset, Convert(reference));
        Assert.Equal("hello", reference.Value!.Greet());
        Assert.Null(new InterfaceReference<IGreeter, Asset>().Value);
    }

    [Fact]
    public void A_stored_object_without_the_interface_is_reported_by_name()
    {
        // UnderlyingValue accepts a plain Asset, so the missing interface comes to light at the
        // read.
        var reference = new InterfaceReference<IGreeter, Asset> { UnderlyingValue = new Asset() };

        var error = Assert.Throws<InvalidOperationException>(() => reference.Value);
        Assert.Equal("plain asset needs to implement interface TInterface.", error.Message);
    }

    [Fact]
    public void Only_objects_of_the_kind_are_kept()
    {
        var reference = new InterfaceReference<IGreeter, Asset>((Asset)new GreeterAsset());

        // A refused write throws and leaves the earlier object in place. The message is matched by
        // its start because ArgumentException can append a parameter name.
        var error = Assert.Throws<ArgumentException>(() => reference.Value = new LooseGreeter());
        Assert.StartsWith("loose greeter needs to be of type Asset.", error.Message);
        Assert.IsType<GreeterAsset>(reference.UnderlyingValue);

        reference.Value = null;
        Assert.Null(reference.UnderlyingValue);
        // Unlike the setter, the constructor does not throw for a greeter of the wrong kind but
        // leaves the reference empty. With no kind given, as in the next line, such a greeter is
        // kept.
        Assert.Null(new InterfaceReference<IGreeter, Asset>(new LooseGreeter()).UnderlyingValue);
        Assert.NotNull(new InterfaceReference<IGreeter>(new LooseGreeter()).Value);
    }
}
