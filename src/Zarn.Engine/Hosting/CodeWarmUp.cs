using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zarn.Engine;

/// <summary>
/// Compiles code ahead of its first call, so that a scene that runs it for the first time does not wait for the
/// compiler; meant for a background thread while something else shows (a splash picture, say).
/// </summary>
public static class CodeWarmUp
{
    private const BindingFlags ALL_DECLARED = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Compiles every method and constructor with a body in <paramref name="assembly"/>; returns how many.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Only what a trimmed build kept is compiled; what it removed is never called.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Only what a trimmed build kept is compiled; what it removed is never called.")]
    [UnconditionalSuppressMessage("Trimming", "IL2065", Justification = "Only what a trimmed build kept is compiled; what it removed is never called.")]
    public static int Compile(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        var compiled = 0;
        foreach (var type in assembly.GetTypes())
        {
            // Open generic code is compiled per instantiation, when it is first used.
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(ALL_DECLARED)) compiled += TryCompile(method);
            foreach (var constructor in type.GetConstructors(ALL_DECLARED)) compiled += TryCompile(constructor);
        }
        return compiled;
    }

    /// <summary>Runs the static constructors of the types in <paramref name="assembly"/> (their tables and pictures).</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Only the types a trimmed build kept have initialisers to run.")]
    [UnconditionalSuppressMessage("Trimming", "IL2059", Justification = "Only the types a trimmed build kept have initialisers to run.")]
    public static void Initialise(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        foreach (var type in assembly.GetTypes())
        {
            if (!type.ContainsGenericParameters) RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        }
    }

    private static int TryCompile(MethodBase method)
    {
        // Abstract methods, the runtime's own and native imports have no body to compile.
        if (method.IsAbstract || method.ContainsGenericParameters || (method.Attributes & MethodAttributes.PinvokeImpl) != 0
            || (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return 0;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return 1;
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or BadImageFormatException or InvalidOperationException)
        {
            // A method the runtime can't prepare ahead is compiled at its first call, as always.
            return 0;
        }
    }
}
