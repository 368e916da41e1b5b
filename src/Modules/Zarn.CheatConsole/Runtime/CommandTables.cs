using System.Reflection;
using Zarn.Engine;

namespace Zarn.CheatConsole.Runtime;

/// <summary>
/// The console's commands found by reflection, in four tables that keep the order of registration: static
/// functions, instance functions, static properties and instance properties. Words are matched ignoring case
/// (a phone keyboard capitalises the first letter); a word already in a table keeps its first registration.
/// </summary>
internal sealed class CommandTables
{
    private const BindingFlags STATIC_MEMBERS = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags INSTANCE_MEMBERS = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public OrderedDictionary<string, MethodCommand> StaticMethods { get; } = new(StringComparer.OrdinalIgnoreCase);

    public OrderedDictionary<string, MethodCommand> InstanceMethods { get; } = new(StringComparer.OrdinalIgnoreCase);

    public OrderedDictionary<string, PropertyCommand> StaticProperties { get; } = new(StringComparer.OrdinalIgnoreCase);

    public OrderedDictionary<string, PropertyCommand> InstanceProperties { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Every command name: static functions, instance functions, static and then instance properties.</summary>
    public IEnumerable<string> AllNames =>
        StaticMethods.Keys.Concat(InstanceMethods.Keys).Concat(StaticProperties.Keys).Concat(InstanceProperties.Keys);

    public void Clear()
    {
        StaticMethods.Clear();
        InstanceMethods.Clear();
        StaticProperties.Clear();
        InstanceProperties.Clear();
    }

    /// <summary>Adds the marked static functions and properties of every type of the assembly.</summary>
    public void AddStatics(Assembly assembly)
    {
        foreach (var type in TypesOf(assembly))
        {
            foreach (var method in type.GetMethods(STATIC_MEMBERS))
            {
                if (Mark(method) is { } name && Invocable(method, name)) Add(StaticMethods, name, new MethodCommand(method, null));
            }
            foreach (var property in type.GetProperties(STATIC_MEMBERS))
            {
                if (Mark(property) is { } name && property.GetIndexParameters().Length == 0) Add(StaticProperties, name, new PropertyCommand(property, null));
            }
        }
    }

    /// <summary>Adds the marked instance functions and properties of the object's type, run on the object.</summary>
    public void AddInstance(object target)
    {
        var type = target.GetType();
        foreach (var method in type.GetMethods(INSTANCE_MEMBERS))
        {
            if (Mark(method) is { } name && Invocable(method, name)) Add(InstanceMethods, name, new MethodCommand(method, target));
        }
        foreach (var property in type.GetProperties(INSTANCE_MEMBERS))
        {
            if (Mark(property) is { } name && property.GetIndexParameters().Length == 0) Add(InstanceProperties, name, new PropertyCommand(property, target));
        }
    }

    private static string? Mark(MemberInfo member) => member.GetCustomAttribute<ConsoleCommandAttribute>()?.CommandName;

    private static bool Invocable(MethodInfo method, string name)
    {
        if (!method.ContainsGenericParameters) return true;
        Log.Warning($"Console: {name} is a generic function and cannot be typed");
        return false;
    }

    private static void Add<T>(OrderedDictionary<string, T> table, string name, T command)
    {
        if (table.TryAdd(name, command)) return;
        Log.Warning($"Console: the command {name} is registered twice; the first one is kept");
    }

    /// <summary>The assembly's types; those that fail to load are left out.</summary>
    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t is not null).Select(t => t!);
        }
    }
}
