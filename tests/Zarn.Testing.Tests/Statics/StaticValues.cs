using System.Collections;
using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

namespace Zarn.Testing.Tests.Statics;

/// <summary>
/// Describes a static's value so that two worlds can be compared (by content, not by identity: a reset may make a new
/// empty list), and makes a different value to write into a static.
/// </summary>
internal static class StaticValues
{
    private const BindingFlags INSTANCE = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private const int MAX_DEPTH = 2;

    public static string Describe(object? value) => Describe(value, 0);

    /// <summary>
    /// A value of <paramref name="type"/> that differs from <paramref name="current"/>; false when none can be made.
    /// A reference the code declares non-null is never written null.
    /// </summary>
    public static bool TryChange(Type type, object? current, out object? changed, bool mayBeNull = true)
    {
        changed = null;
        if (Nullable.GetUnderlyingType(type) is { } inner)
        {
            if (current is not null) return true;
            return TryChange(inner, RuntimeHelpers.GetUninitializedObject(inner), out changed);
        }
        if (type == typeof(bool)) changed = !(bool)current!;
        else if (type == typeof(int)) changed = (int)current! + 1;
        else if (type == typeof(long)) changed = (long)current! + 1;
        else if (type == typeof(float)) changed = float.IsFinite((float)current!) ? (float)current! + 1.25f : 1.25f;
        else if (type == typeof(double)) changed = double.IsFinite((double)current!) ? (double)current! + 1.25 : 1.25;
        else if (type.IsEnum) changed = Enum.ToObject(type, Convert.ToInt64(current, CultureInfo.InvariantCulture) + 1);
        else if (type == typeof(string)) changed = (string?)current + "~";
        else if (typeof(Delegate).IsAssignableFrom(type)) changed = current is null || !mayBeNull ? DoNothing(type) : null;
        else if (type.IsValueType) return TryChangeParts(type, current!, out changed);
        else if (current is not null && mayBeNull) return true;
        else if (current is not null) return TryChangeParts(current.GetType(), current, out changed);
        else if (type.IsAbstract || type.IsInterface) return false;
        else changed = type.GetConstructor(INSTANCE, Type.EmptyTypes) is { } make ? make.Invoke(null) : RuntimeHelpers.GetUninitializedObject(type);
        return true;
    }

    private static string Describe(object? value, int depth)
    {
        switch (value)
        {
            case null:
                return "null";
            case string s:
                return "\"" + s + "\"";
            case IFormattable f when value.GetType().IsPrimitive || value is Enum:
                return f.ToString(null, CultureInfo.InvariantCulture);
            case bool b:
                return b ? "true" : "false";
            case Delegate d:
                return "delegate " + string.Join(" + ", d.GetInvocationList().Select(h => h.Method.Name));
            case StringBuilder sb:
                return "text \"" + sb + "\"";
            case Array a:
                return depth >= MAX_DEPTH ? $"array[{a.Length}]" : $"[{string.Join(", ", a.Cast<object?>().Select(e => Describe(e, depth + 1)))}]";
            case ICollection c:
                return $"{value.GetType().Name} of {c.Count}";
        }
        var type = value.GetType();
        if (type.GetProperty("Count", INSTANCE) is { } count && count.PropertyType == typeof(int) && count.GetIndexParameters().Length == 0)
        {
            return $"{type.Name} of {count.GetValue(value)}";
        }
        if (depth >= MAX_DEPTH || type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true && !type.IsValueType) return type.Name;
        var parts = FieldsOf(type).Select(f => f.Name + "=" + Describe(f.GetValue(value), depth + 1));
        return type.Name + "{" + string.Join(", ", parts) + "}";
    }

    private static IEnumerable<FieldInfo> FieldsOf(Type type)
    {
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            foreach (var f in t.GetFields(INSTANCE | BindingFlags.DeclaredOnly)) yield return f;
        }
    }

    /// <summary>
    /// Changes a static that cannot be written in place without breaking the code that holds it: an element of an
    /// array of values, the text of a builder, one element in an empty collection (taken out again by <paramref name="undo"/>).
    /// </summary>
    public static bool TryChangeInPlace(object? current, out Action undo)
    {
        undo = () => { };
        switch (current)
        {
            case Array { Length: > 0 } a when a.GetType().GetElementType()!.IsValueType:
                var first = a.GetValue(0);
                if (!TryChange(a.GetType().GetElementType()!, first, out var other)) return false;
                a.SetValue(other, 0);
                undo = () => a.SetValue(first, 0);
                return true;
            case StringBuilder sb:
                var length = sb.Length;
                sb.Append('~');
                undo = () => sb.Length = length;
                return true;
        }
        var type = current?.GetType();
        if (type is null || !type.IsGenericType || type.GetProperty("Count")?.GetValue(current) is not 0) return false;
        var args = type.GetGenericArguments().Select(Concrete).ToArray();
        if (args.Any(t => t is null)) return false;
        var add = type.GetMethods().FirstOrDefault(m => m.Name is "Add" or "Enqueue" or "Push" && m.GetParameters().Length == args.Length);
        var clear = type.GetMethod("Clear", Type.EmptyTypes);
        if (add is null || clear is null) return false;
        // Some element types cannot be made without a constructor (a delegate, say): such a collection is left to the fight.
        object?[] elements;
        try
        {
            elements = args.Select(ElementOf).ToArray();
        }
        catch (ArgumentException)
        {
            return false;
        }
        add.Invoke(current, elements);
        undo = () => clear.Invoke(current, null);
        return true;
    }

    // A plain value of an element type: a default struct, a short text, a delegate that does nothing, or an object left unconstructed.
    private static object? ElementOf(Type? type) =>
        type!.IsValueType ? Activator.CreateInstance(type)
            : type == typeof(string) ? "~"
            : typeof(Delegate).IsAssignableFrom(type) ? DoNothing(type)
            : RuntimeHelpers.GetUninitializedObject(type);

    // The type itself, or for an abstract one a class of its assembly that derives from it.
    private static Type? Concrete(Type type) =>
        !type.IsAbstract && !type.IsInterface ? type
            : type.Assembly.GetTypes().FirstOrDefault(t => t.IsClass && !t.IsAbstract && !t.ContainsGenericParameters && type.IsAssignableFrom(t));

    private static bool TryChangeParts(Type type, object current, out object? changed)
    {
        changed = null;
        if (!type.IsValueType && type.GetConstructor(INSTANCE, Type.EmptyTypes) is null) return false;
        foreach (var field in FieldsOf(type))
        {
            if (field.IsInitOnly && !type.IsValueType) continue;
            if (!TryChange(field.FieldType, field.GetValue(current), out var part)) continue;
            var copy = RuntimeHelpers.GetUninitializedObject(type);
            foreach (var f in FieldsOf(type)) f.SetValue(copy, f.GetValue(current));
            field.SetValue(copy, part);
            changed = copy;
            return true;
        }
        return false;
    }

    private static Delegate DoNothing(Type delegateType)
    {
        var invoke = delegateType.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType, p.Name)).ToArray();
        var body = invoke.ReturnType == typeof(void) ? (Expression)Expression.Empty() : Expression.Default(invoke.ReturnType);
        return Expression.Lambda(delegateType, body, parameters).Compile();
    }
}
