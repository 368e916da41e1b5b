using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Zarn.SaveData.Runtime;

/// <summary>
/// Decides which members of a save record go into the file and in what order: the fields first (public ones
/// and those marked <see cref="SaveFieldAttribute"/>, in declaration order, base class first), then the public
/// readable properties, each under its exact name. Members marked <see cref="SaveIgnoreAttribute"/> are left out.
/// Applies to nested objects as well.
/// </summary>
internal static class SaveContract
{
    private const BindingFlags DECLARED_INSTANCE_FIELDS =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static void Apply(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object) return;

        var properties = new List<JsonPropertyInfo>(typeInfo.Properties.Count);
        foreach (var property in typeInfo.Properties)
        {
            // Fields are taken from reflection below so that their marks and their order are ours alone.
            if (property.AttributeProvider is not PropertyInfo member) continue;
            if (member.IsDefined(typeof(SaveIgnoreAttribute), true)) continue;
            properties.Add(property);
        }

        typeInfo.Properties.Clear();
        foreach (var field in SavedFields(typeInfo.Type))
        {
            typeInfo.Properties.Add(CreateFieldProperty(typeInfo, field));
        }
        foreach (var property in properties)
        {
            typeInfo.Properties.Add(property);
        }
    }

    private static List<FieldInfo> SavedFields(Type type)
    {
        var hierarchy = new List<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType) hierarchy.Add(t);

        var fields = new List<FieldInfo>();
        for (var i = hierarchy.Count - 1; i >= 0; i--)
        {
            var declared = hierarchy[i].GetFields(DECLARED_INSTANCE_FIELDS);
            Array.Sort(declared, (x, y) => x.MetadataToken.CompareTo(y.MetadataToken));
            foreach (var field in declared)
            {
                if (field.IsDefined(typeof(SaveIgnoreAttribute), true)) continue;
                if (field.IsPublic || field.IsDefined(typeof(SaveFieldAttribute), true)) fields.Add(field);
            }
        }
        return fields;
    }

    private static JsonPropertyInfo CreateFieldProperty(JsonTypeInfo typeInfo, FieldInfo field)
    {
        var property = typeInfo.CreateJsonPropertyInfo(field.FieldType, field.Name);
        property.AttributeProvider = field;
        property.Get = field.GetValue;
        property.Set = field.SetValue;
        return property;
    }
}
