using System.Reflection;
using System.Runtime.CompilerServices;
using Zarn.Engine;

namespace Zarn.Testing.Tests.Statics;

/// <summary>
/// One static field of the engine or the game, read on its closed type, named as a reader of the code knows it (the
/// property for an auto-property's backing field).
/// </summary>
internal sealed class StaticField
{
    private const BindingFlags STATICS = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly string[] _assemblies =
        ["Zarn.Engine", "Zarn.Inject", "Zarn.SaveData", "Zarn.Core", "Zarn.CheatConsole", "Zarn.Game", "Zarn.Content"];

    private StaticField(Type owner, FieldInfo field)
    {
        Owner = owner;
        Field = field;
        Property = PropertyOf(owner, field);
        Name = owner.FullName!.Replace('+', '.') + "." + (Property?.Name ?? field.Name);
    }

    public Type Owner { get; }

    public FieldInfo Field { get; }

    public PropertyInfo? Property { get; }

    public string Name { get; }

    public bool IsReadOnly => Field.IsInitOnly;

    /// <summary>Whether the code declares the field able to hold null (value types: only nullable ones).</summary>
    public bool MayBeNull => Field.FieldType.IsValueType
        ? Nullable.GetUnderlyingType(Field.FieldType) is not null
        : new NullabilityInfoContext().Create(Field).WriteState != NullabilityState.NotNull;

    public object? Value
    {
        get => Field.GetValue(null);
        set => Field.SetValue(null, value);
    }

    /// <summary>Why the field may keep its value across a reset, or null when a reset must put it back.</summary>
    public string? Exemption()
    {
        if (Property?.IsDefined(typeof(AuthoredContentAttribute)) == true || Field.IsDefined(typeof(AuthoredContentAttribute))) return "authored";
        for (var type = Owner; type is not null; type = type.DeclaringType)
        {
            var definition = type.IsGenericType ? type.GetGenericTypeDefinition() : type;
            if (definition.IsDefined(typeof(AuthoredContentAttribute), false)) return "authored";
        }
        if (Owner.Assembly.IsDefined(typeof(AuthoredContentAttribute))) return "authored";
        var processWide = Property?.GetCustomAttribute<ProcessWideAttribute>() ?? Field.GetCustomAttribute<ProcessWideAttribute>()
            ?? Owner.GetCustomAttribute<ProcessWideAttribute>(false);
        if (processWide is not null) return processWide.Reason;
        if (IsReadOnly && ImmutableTypes.Holds(Field.FieldType)) return "read-only and immutable";
        return null;
    }

    /// <summary>Every static field of the engine's and the game's assemblies, generic ones on each closed type the code derives.</summary>
    public static List<StaticField> All()
    {
        var types = _assemblies.Select(Assembly.Load).SelectMany(a => a.GetTypes()).Where(t => !IsCompilerGenerated(t)).ToList();
        var closed = new HashSet<Type>();
        foreach (var type in types)
        {
            if (!type.ContainsGenericParameters) closed.Add(type);
            for (var b = type.BaseType; b is not null; b = b.BaseType)
            {
                if (b.IsConstructedGenericType && !b.ContainsGenericParameters) closed.Add(b);
            }
        }
        var fields = new List<StaticField>();
        foreach (var type in closed.OrderBy(t => t.FullName, StringComparer.Ordinal))
        {
            var assembly = type.Assembly.GetName().Name;
            if (!_assemblies.Contains(assembly)) continue;
            foreach (var field in type.GetFields(STATICS))
            {
                if (field.IsLiteral) continue;
                fields.Add(new StaticField(type, field));
            }
        }
        return fields;
    }

    /// <summary>Generic type definitions that declare statics but are never closed by the code (none should exist).</summary>
    public static IEnumerable<Type> UnclosedGenericOwners(IReadOnlyList<StaticField> walked)
    {
        var closedDefinitions = walked.Select(f => f.Owner).Where(t => t.IsGenericType).Select(t => t.GetGenericTypeDefinition()).ToHashSet();
        return _assemblies.Select(Assembly.Load).SelectMany(a => a.GetTypes())
            .Where(t => t.IsGenericTypeDefinition && !IsCompilerGenerated(t) && t.GetFields(STATICS).Any(f => !f.IsLiteral))
            .Where(t => !closedDefinitions.Contains(t));
    }

    public override string ToString() => Name;

    private static bool IsCompilerGenerated(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute), false) || type.Name.Contains('<', StringComparison.Ordinal)
        || (type.DeclaringType is { } outer && IsCompilerGenerated(outer));

    private static PropertyInfo? PropertyOf(Type owner, FieldInfo field)
    {
        if (!field.Name.StartsWith('<')) return null;
        var end = field.Name.IndexOf('>', StringComparison.Ordinal);
        return end > 1 ? owner.GetProperty(field.Name[1..end], STATICS) : null;
    }
}
