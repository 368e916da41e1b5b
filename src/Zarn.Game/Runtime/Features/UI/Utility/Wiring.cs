using System.Runtime.CompilerServices;

namespace Zarn.Runtime.Features.UI.Utility;

/// <summary>
/// Checks a view's required parts and callbacks once, when it is put together: a missing one fails there, naming
/// itself, instead of every later call quietly doing nothing.
/// </summary>
public static class Wiring
{
    public const string NOT_WIRED = " is not wired";

    /// <summary>Returns <paramref name="part"/>, or throws naming <paramref name="owner"/> and the part.</summary>
    public static T Require<T>(T? part, string owner, [CallerArgumentExpression(nameof(part))] string name = "")
        where T : class =>
        part ?? throw new InvalidOperationException(owner + "." + name.TrimStart('_') + NOT_WIRED);
}
