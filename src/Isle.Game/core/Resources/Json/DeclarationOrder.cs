using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Tessaly;

/// <summary>
/// Puts a record's members in the order they are declared, a base class's members first, so saved
/// files list their keys as the record reads. (Left alone, the serializer puts properties before
/// fields and a derived class's members before its base's.) Within one class the compiler emits
/// fields in declaration order; an auto-property is placed by its hidden backing field.
/// </summary>
internal static class DeclarationOrder
{
    public static void Apply(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Properties.Count < 2) return;
        var ordered = info.Properties
            .OrderBy(p => p.Order)
            .ThenBy(p => InheritanceDepth(Member(p)?.DeclaringType))
            .ThenBy(p => DeclarationRank(Member(p)))
            .ToList();
        info.Properties.Clear();
        foreach (var property in ordered) info.Properties.Add(property);
    }

    private static MemberInfo? Member(JsonPropertyInfo property) => property.AttributeProvider as MemberInfo;

    private static int InheritanceDepth(Type? type)
    {
        var depth = 0;
        for (var t = type?.BaseType; t != null; t = t.BaseType) depth++;
        return depth;
    }

    private static int DeclarationRank(MemberInfo? member) => member switch
    {
        FieldInfo field => field.MetadataToken,
        PropertyInfo property => property.DeclaringType?
            .GetField($"<{property.Name}>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic)?.MetadataToken
            ?? property.MetadataToken,
        _ => int.MaxValue,
    };
}
