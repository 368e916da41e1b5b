using System.Reflection;

namespace Zarn.CheatConsole.Runtime;

/// <summary>A function run by a command word: static, or an instance function paired with its object.</summary>
internal sealed record MethodCommand(MethodInfo Method, object? Target)
{
    /// <summary>
    /// Converts the words after the command word to the parameters (surplus words are ignored, a missing one
    /// takes the parameter's default) and calls the function. False, with the reason, when a word does not
    /// convert, a word is missing or the function throws.
    /// </summary>
    public bool TryRun(string name, IReadOnlyList<string> words, out object? result, out string? error)
    {
        result = null;
        var parameters = Method.GetParameters();
        var arguments = new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            if (!TryArgument(name, parameters[i], i + 1 < words.Count ? words[i + 1] : null, out arguments[i], out error)) return false;
        }
        try
        {
            result = Method.Invoke(Target, arguments);
            error = null;
            return true;
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            error = $"{name} failed: {e.InnerException.Message}";
            return false;
        }
    }

    private static bool TryArgument(string name, ParameterInfo parameter, string? word, out object? value, out string? error)
    {
        error = null;
        if (word is null)
        {
            value = parameter.HasDefaultValue ? parameter.DefaultValue : null;
            if (parameter.HasDefaultValue) return true;
            error = $"{name}: missing {parameter.Name} ({ArgumentConverter.Describe(parameter.ParameterType)})";
            return false;
        }
        if (ArgumentConverter.TryConvert(word, parameter.ParameterType, out value)) return true;
        error = $"{name}: \"{word}\" is not {ArgumentConverter.Describe(parameter.ParameterType)} (for {parameter.Name})";
        return false;
    }
}
