/*
 * Reads or writes one property by reflection, with text on both sides: the value is formatted into
 * a line, or the typed word is converted to the property's type. Refusals and exceptions thrown
 * inside the accessor come back as false with a message.
 */
using System.Globalization;
using System.Reflection;

namespace Zarn.CheatConsole.Runtime;

/// <summary>A property read or written by a command word: static, or an instance property paired with its object.</summary>
internal sealed record PropertyCommand(PropertyInfo Property, object? Target)
{
    /// <summary>The line "name = value".</summary>
    public bool TryRead(string name, out string line)
    {
        // Checked first because GetValue without a getter throws ArgumentException, which the
        // catch below does not take.
        if (!Property.CanRead)
        {
            line = $"{name} cannot be read";
            return false;
        }
        try
        {
            line = $"{name} = {Format(Property.GetValue(Target))}";
            return true;
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // Reflection wraps what the getter threw, so the inner exception holds the useful
            // message.
            line = $"{name} failed: {e.InnerException.Message}";
            return false;
        }
    }

    /// <summary>Converts the word and assigns it; false, with the reason, when it cannot.</summary>
    public bool TryWrite(string name, string word, out string? error)
    {
        error = null;
        if (!Property.CanWrite || Property.SetMethod is null)
        {
            error = $"{name} is read-only";
            return false;
        }
        // Conversion precedes assignment, so a word that does not convert leaves the property
        // unchanged.
        if (!ArgumentConverter.TryConvert(word, Property.PropertyType, out var value))
        {
            error = $"{name}: \"{word}\" is not {ArgumentConverter.Describe(Property.PropertyType)}";
            return false;
        }
        try
        {
            Property.SetValue(Target, value);
            return true;
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            error = $"{name} failed: {e.InnerException.Message}";
            return false;
        }
    }

    /// <summary>
    /// Numbers follow the current culture: 1.5 gives "1,5" under German settings. A bool is not
    /// IFormattable and takes the last arm, giving "True".
    /// </summary>
    public static string Format(object? value) => value switch
    {
        null => "null",
        IFormattable formattable => formattable.ToString(null, CultureInfo.CurrentCulture),
        _ => value.ToString() ?? string.Empty,
    };
}
