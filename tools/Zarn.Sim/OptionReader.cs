using System.Globalization;

namespace Zarn.Sim;

/// <summary>
/// Walks the "--name value" options of a command line and keeps the first problem (an unknown option, a missing
/// value, a value that does not read or lies outside its range) as one line for the user; reading stops there.
/// </summary>
public sealed class OptionReader
{
    private readonly string[] _args;
    private int _next;
    private string _name = "";

    public OptionReader(string[] args) => _args = args;

    /// <summary>The first problem, worded for the user; none while every option read well.</summary>
    public string? Error { get; private set; }

    /// <summary>Moves to the next option; false at the end of the line or after a problem.</summary>
    public bool Next(out string name)
    {
        name = _name = "";
        if (Error is not null || _next >= _args.Length) return false;
        name = _name = _args[_next++];
        return true;
    }

    /// <summary>Reads the current option's value as a whole number in [min, max] into <paramref name="target"/>.</summary>
    public void Int(ref int target, int min = int.MinValue, int max = int.MaxValue)
    {
        if (!TryTakeValue(out var text)) return;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max)
        {
            target = value;
            return;
        }
        var range = (min, max) switch
        {
            (int.MinValue, int.MaxValue) => "",
            (_, int.MaxValue) => $" of at least {min}",
            _ => $" from {min} to {max}",
        };
        Fail($"{_name} needs a whole number{range}, not '{text}'.");
    }

    /// <summary>Reads the current option's value as a finite number above zero into <paramref name="target"/>.</summary>
    public void PositiveFloat(ref float target)
    {
        if (!TryTakeValue(out var text)) return;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) && value > 0f)
        {
            target = value;
            return;
        }
        Fail($"{_name} needs a number above 0, not '{text}'.");
    }

    /// <summary>Reads the current option's value as one of the names of <typeparamref name="T"/>, in any case.</summary>
    public void Name<T>(ref T target) where T : struct, Enum
    {
        if (!TryTakeValue(out var text)) return;
        foreach (var name in Enum.GetNames<T>())
        {
            if (!name.Equals(text, StringComparison.OrdinalIgnoreCase)) continue;
            target = Enum.Parse<T>(name);
            return;
        }
        Fail($"{_name} needs one of {Names<T>()}, not '{text}'.");
    }

    /// <summary>The current option is not one this command knows.</summary>
    public void Unknown() => Fail($"unknown option '{_name}'.");

    /// <summary>Records a problem found after reading, such as two options that do not go together.</summary>
    public void Fail(string error) => Error ??= error;

    /// <summary>The names of <typeparamref name="T"/> as a usage line writes them: "a|b|c".</summary>
    public static string Names<T>() where T : struct, Enum =>
        string.Join('|', Enum.GetNames<T>()).ToLowerInvariant();

    private bool TryTakeValue(out string text)
    {
        // A following option name means this one was given no value.
        if (_next >= _args.Length || _args[_next].StartsWith("--", StringComparison.Ordinal))
        {
            text = "";
            Fail($"{_name} needs a value.");
            return false;
        }
        text = _args[_next++];
        return true;
    }
}
