using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Tessaly;

/// <summary>
/// Matches JSON keys to record members: a key spelled exactly like a member is taken first;
/// otherwise a key that differs only in letter case is. The serializer's own case-insensitive mode
/// cannot do this (it refuses a record with members such as "id" and "ID"), so the keys of a parsed
/// document are renamed to the member names, following the record types down the tree, before the
/// document is read into records. When a member is named by an exact key and by case variants,
/// the exact key wins; keys that match no member stay and are ignored.
/// </summary>
internal static class CaseFallbackNames
{
    private static readonly ConditionalWeakTable<JsonTypeInfo, MemberNames> NamesByType = new();

    public static void Apply(JsonNode? node, JsonTypeInfo info)
    {
        switch (info.Kind)
        {
            case JsonTypeInfoKind.Object when node is JsonObject obj:
                RenameKeys(obj, NamesByType.GetValue(info, static i => new MemberNames(i)), info.Options);
                break;
            case JsonTypeInfoKind.Enumerable when node is JsonArray array && info.ElementType is { } elementType:
                var elementInfo = info.Options.GetTypeInfo(elementType);
                foreach (var item in array) Apply(item, elementInfo);
                break;
            case JsonTypeInfoKind.Dictionary when node is JsonObject map && info.ElementType is { } valueType:
                var valueInfo = info.Options.GetTypeInfo(valueType);
                foreach (var (_, value) in map) Apply(value, valueInfo);
                break;
        }
    }

    private static void RenameKeys(JsonObject obj, MemberNames members, System.Text.Json.JsonSerializerOptions options)
    {
        var entries = obj.ToList();
        var chosenKey = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, _) in entries)
        {
            if (members.Find(key) is not { } member) continue;
            var exactAlreadyChosen = chosenKey.TryGetValue(member.Name, out var previous) && previous == member.Name;
            if (key == member.Name || !exactAlreadyChosen) chosenKey[member.Name] = key;
        }
        obj.Clear();
        foreach (var (key, value) in entries)
        {
            if (members.Find(key) is not { } member)
            {
                obj[key] = value;
                continue;
            }
            if (chosenKey[member.Name] != key) continue;
            Apply(value, options.GetTypeInfo(member.PropertyType));
            obj[member.Name] = value;
        }
    }

    /// <summary>A record type's member names, for exact and then case-insensitive lookups.</summary>
    private sealed class MemberNames
    {
        private readonly Dictionary<string, JsonPropertyInfo> _exact = new(StringComparer.Ordinal);
        private readonly Dictionary<string, JsonPropertyInfo> _ignoringCase = new(StringComparer.OrdinalIgnoreCase);

        public MemberNames(JsonTypeInfo info)
        {
            foreach (var property in info.Properties)
            {
                _exact.TryAdd(property.Name, property);
                _ignoringCase.TryAdd(property.Name, property);
            }
        }

        public JsonPropertyInfo? Find(string key) =>
            _exact.TryGetValue(key, out var exact) ? exact : _ignoringCase.GetValueOrDefault(key);
    }
}
