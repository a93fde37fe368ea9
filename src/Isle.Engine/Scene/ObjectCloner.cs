/*
 * Copies an object tree in two passes. CopyNode first walks the source tree, builds a detached
 * node and shallow component copies for each object, and records every source and its copy in a
 * map. RemapFields then goes through the copied components by reflection and replaces references
 * found in the map, along with collections that must not be shared. The result is still outside
 * the scene, and the caller attaches it.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Isle.Engine.Scene;

/// <summary>
/// Deep-copies an object tree. Component fields that point into the copied tree are re-pointed
/// at the copies; lists, arrays and dictionaries are copied so clones never share mutable state;
/// everything else (meshes, materials, tables) stays shared.
/// </summary>
internal static class ObjectCloner
{
    /// <summary>
    /// The reflection walk is done once per component type; the cached arrays are only read
    /// afterwards.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject CloneTree(GameObject original)
    {
        // Keys are compared by reference, so a component type with its own Equals cannot be
        // matched to another object's entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<Component>();
        GameObject root;
        // The scope keeps new objects out of the scene, so AttachComponent runs no Awake while
        // fields still point into the source tree.
        using (Runtime.Scene.BuildDetached())
        {
            root = CopyNode(original, null, map, copies);
        }
        // Waits for the complete map, because a component on the root may refer to a child that is
        // copied after it.
        foreach (var copy in copies) RemapFields(copy, map);
        return root;
    }

    private static GameObject CopyNode(GameObject source, GameObject? parent, Dictionary<object, object> map, List<Component> copies)
    {
        var node = new GameObject(source.Name) { Tag = source.Tag, Layer = source.Layer };
        if (!source.ActiveSelf) node.SetActive(false);
        node.Transform.CopyLocalFrom(source.Transform);
        parent?.Transform.AddChildDetached(node.Transform);
        map[source] = node;
        map[source.Transform] = node.Transform;
        foreach (var component in source.Components)
        {
            if (component.IsDestroyed || component.DestroyQueued) continue;
            // Apart from the reset lifecycle state, the copy still holds the source's references,
            // lists included, until RemapFields replaces them.
            var copy = component.ShallowCopy();
            copy.GameObject = node;
            node.AttachComponent(copy);
            map[component] = copy;
            copies.Add(copy);
        }
        foreach (var child in source.Transform.Children) CopyNode(child.GameObject, node, map, copies);
        return node;
    }

    private static void RemapFields(Component copy, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value == null) continue;
            var replaced = Remap(value, map);
            if (!ReferenceEquals(replaced, value)) field.SetValue(copy, replaced);
        }
    }

    private static object Remap(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var mapped)) return mapped;
        switch (value)
        {
            // With no elements there is nothing to change, so the source and the clone can share
            // the array.
            case Array { Length: 0 } empty:
                return empty;
            case Array array:
                var arrayCopy = (Array)array.Clone();
                // Plain values (a particle buffer, say) point at nothing to remap.
                if (array.GetType().GetElementType()!.IsValueType) return arrayCopy;
                // Only the elements themselves are looked up; a list held as an element stays
                // shared.
                for (var i = 0; i < arrayCopy.Length; i++)
                {
                    var item = arrayCopy.GetValue(i);
                    if (item != null && map.TryGetValue(item, out var m)) arrayCopy.SetValue(m, i);
                }
                return arrayCopy;
            case IList list when IsGeneric(value, typeof(List<>)):
                // The integer argument selects the capacity constructor: for 3 items the new list
                // starts empty with room for 3. Items from the tree are swapped for their copies,
                // while nulls and outside objects are kept, so each index still matches.
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) listCopy.Add(item != null && map.TryGetValue(item, out var m) ? m : item);
                return listCopy;
            case IDictionary when IsGeneric(value, typeof(Dictionary<,>)):
                // The copy constructor gives the clone its own table, with keys and values carried
                // over as they are.
                return Activator.CreateInstance(value.GetType(), value)!;
            default:
                // A HashSet implements neither IList nor IDictionary, so it is recognised here by
                // its type alone.
                if (IsGeneric(value, typeof(HashSet<>))) return Activator.CreateInstance(value.GetType(), value)!;
                return value;
        }
    }

    /// <summary>
    /// Matches the exact generic type only. A class derived from List&lt;T&gt; does not match and
    /// stays shared.
    /// </summary>
    private static bool IsGeneric(object value, Type definition)
    {
        var type = value.GetType();
        return type.IsGenericType && type.GetGenericTypeDefinition() == definition;
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // GetFields on a derived type leaves out private fields of its base types, so each level
        // is read separately; DeclaredOnly keeps inherited fields from being listed twice.
        for (var current = t; current != null && current != typeof(object); current = current.BaseType)
        {
            foreach (var f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // MemberwiseClone has already copied these values in full, so they need no
                // remapping.
                if (f.FieldType.IsValueType && !f.FieldType.IsGenericType) continue;
                if (f.IsInitOnly && f.FieldType.IsValueType) continue;
                fields.Add(f);
            }
        }
        return fields.ToArray();
    });
}
