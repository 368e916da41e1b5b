using System.Collections.Concurrent;
using System.Reflection;

namespace Zarn.Testing.Tests.Statics;

/// <summary>
/// Whether a value of a type can change once made: primitives, strings, enums, delegates, types, and classes and
/// structs whose every instance field is read-only and of such a type. A read-only static of one cannot carry a world.
/// </summary>
internal static class ImmutableTypes
{
    private const BindingFlags INSTANCE = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, bool> _known = new();

    public static bool Holds(Type type) => _known.GetOrAdd(type, t => Decide(t, []));

    private static bool Decide(Type type, HashSet<Type> visiting)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) || type == typeof(Type)) return true;
        if (typeof(Delegate).IsAssignableFrom(type)) return true;
        if (type.IsArray || type.IsInterface || type.IsAbstract || type.IsPointer) return false;
        if (Nullable.GetUnderlyingType(type) is { } inner) return Decide(inner, visiting);
        if (!type.IsValueType && !type.IsSealed) return false;
        if (!visiting.Add(type)) return true;
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            foreach (var field in t.GetFields(INSTANCE))
            {
                // A mutable struct in a read-only field cannot be changed either, so value types only need immutable parts.
                if (!type.IsValueType && !field.IsInitOnly) return false;
                if (!Decide(field.FieldType, visiting)) return false;
            }
        }
        return true;
    }
}
