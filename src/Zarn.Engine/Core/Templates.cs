/*
 * Keeps one template per case-sensitive name; registering a name again replaces the earlier
 * template, and loading it with another type argument gives null.
 */
namespace Zarn.Engine;

/// <summary>Templates loaded by name.</summary>
public static class Templates
{
    [AuthoredContent]
    private static readonly Dictionary<string, object> _byName = new(StringComparer.Ordinal);

    public static void Register<T>(Template<T> template) where T : class => _byName[template.Name] = template;

    public static Template<T>? Load<T>(string name) where T : class =>
        _byName.TryGetValue(name, out var t) ? t as Template<T> : null;
}
