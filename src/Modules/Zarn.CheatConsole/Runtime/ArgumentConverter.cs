using System.Globalization;
using System.Reflection;

namespace Zarn.CheatConsole.Runtime;

/// <summary>
/// Turns a typed word into a value of a parameter's or property's type: text, whole and decimal numbers (a
/// decimal comma is read as a point), truth values (true/false, yes/no, on/off, 1/0), enumeration names or
/// values, and any type with a static <c>TryParse</c>. It never throws; a word that does not convert is refused.
/// </summary>
public static class ArgumentConverter
{
    public static bool TryConvert(string text, Type type, out object? value)
    {
        value = null;
        var target = Nullable.GetUnderlyingType(type) ?? type;
        if (target == typeof(string) || target == typeof(object))
        {
            value = text;
            return true;
        }
        if (target.IsEnum) return TryEnum(text, target, out value);
        if (target == typeof(bool)) return TryBool(text, out value);
        if (target == typeof(float) || target == typeof(double) || target == typeof(decimal)) text = PointForComma(text);
        return TryParseMethod(text, target, out value);
    }

    /// <summary>What a word of the type looks like, for the line that refuses one.</summary>
    public static string Describe(Type type)
    {
        var target = Nullable.GetUnderlyingType(type) ?? type;
        if (target.IsEnum) return "one of " + string.Join(", ", Enum.GetNames(target));
        if (target == typeof(bool)) return "true or false";
        if (target == typeof(float) || target == typeof(double) || target == typeof(decimal)) return "a number";
        if (target.IsPrimitive && target != typeof(char)) return "a whole number";
        if (target == typeof(char)) return "one character";
        return "a " + target.Name;
    }

    private static bool TryEnum(string text, Type type, out object? value)
    {
        value = null;
        if (!Enum.TryParse(type, text, true, out var parsed) || parsed is null) return false;
        // A number parses to any value of the underlying type; only the defined ones are taken.
        if (!Enum.IsDefined(type, parsed)) return false;
        value = parsed;
        return true;
    }

    private static bool TryBool(string text, out object? value)
    {
        value = text.ToLowerInvariant() switch
        {
            "true" or "yes" or "on" or "1" => true,
            "false" or "no" or "off" or "0" => false,
            _ => null,
        };
        return value is not null;
    }

    private static string PointForComma(string text) =>
        text.Contains(',', StringComparison.Ordinal) && !text.Contains('.', StringComparison.Ordinal) ? text.Replace(',', '.') : text;

    /// <summary>The type's own <c>TryParse(string, IFormatProvider, out T)</c>, else <c>TryParse(string, out T)</c>.</summary>
    private static bool TryParseMethod(string text, Type type, out object? value)
    {
        value = null;
        var byRef = type.MakeByRefType();
        var withCulture = type.GetMethod("TryParse", BindingFlags.Public | BindingFlags.Static, [typeof(string), typeof(IFormatProvider), byRef]);
        if (withCulture is not null && withCulture.ReturnType == typeof(bool))
        {
            var arguments = new object?[] { text, CultureInfo.CurrentCulture, null };
            return Finish(withCulture, arguments, 2, out value);
        }
        var plain = type.GetMethod("TryParse", BindingFlags.Public | BindingFlags.Static, [typeof(string), byRef]);
        if (plain is not null && plain.ReturnType == typeof(bool))
        {
            var arguments = new object?[] { text, null };
            return Finish(plain, arguments, 1, out value);
        }
        return false;
    }

    private static bool Finish(MethodInfo tryParse, object?[] arguments, int resultIndex, out object? value)
    {
        value = null;
        if (tryParse.Invoke(null, arguments) is not true) return false;
        value = arguments[resultIndex];
        return true;
    }
}
