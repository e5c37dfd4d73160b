/*
 * Copies an object tree in two passes that share one source-to-copy map. CloneTree builds the new
 * objects with shallow component copies and records each pair; Clone then runs Remap over the
 * copied components, rewriting their fields through MapValue. The second pass waits for the whole
 * tree because a component may refer to an object visited after it. MapValue recurses through
 * collections and delegates with the same map, and a reference it finds no copy for stays as it
 * was.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Saltwake.Engine;

/// <summary>
/// Clones an object tree. References from the copied components to objects or components inside the tree are
/// pointed at the clone's own parts; lists, arrays, dictionaries and sets are copied (keeping their comparers)
/// so clones never share mutable collections;
/// other references (content records, sprites, clips) are shared.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_Fields = new();

    public static SceneObject Clone(SceneObject source)
    {
        // Keys compare by identity, so a component type with its own equality cannot make two
        // parts share one entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var clone = CloneTree(source, map);
        foreach (var pair in map)
        {
            if (pair.Value is Component component)
            {
                Remap(component, map);
            }
        }

        return clone;
    }

    private static SceneObject CloneTree(SceneObject source, Dictionary<object, object> map)
    {
        var copy = new SceneObject(source.Name) { Tag = source.Tag, SortingOrder = source.SortingOrder };
        copy.Transform.CopyFrom(source.Transform);
        if (!source.ActiveSelf)
        {
            copy.SetActive(false);
        }

        map[source] = copy;
        foreach (var component in source.ComponentList)
        {
            // Until Remap runs, this copy's fields still hold the source's own collections and
            // references.
            var c = component.CloneShallow();
            map[component] = c;
            copy.AddComponent(c);
        }

        foreach (var child in source.Children)
        {
            CloneTree(child, map).SetParent(copy);
        }

        return copy;
    }

    private static void Remap(Component component, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(component.GetType()))
        {
            var value = field.GetValue(component);
            if (value is not null)
            {
                // Reflection writes readonly instance fields too, so a collection kept in one is
                // also replaced.
                field.SetValue(component, MapValue(value, map));
            }
        }
    }

    private static object MapValue(object value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case SceneObject or Component:
                // A part outside the tree has no entry and is kept: an array of a child, null and
                // an outside object becomes the child's copy, null and the same outside object.
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Delegate d:
                return MapDelegate(d, map);
            case Array array:
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < arrayCopy.Length; i++)
                {
                    if (arrayCopy.GetValue(i) is { } element)
                    {
                        arrayCopy.SetValue(MapValue(element, map), i);
                    }
                }

                return arrayCopy;
            // A non-generic class derived from a list fails this test and ends up shared, unless
            // it is IDeepCloneable.
            case IList list when value.GetType().IsGenericType:
                var listCopy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var element in list)
                {
                    listCopy.Add(element is null ? null : MapValue(element, map));
                }

                return listCopy;
            case IDictionary dict when value.GetType().IsGenericType:
                var dictCopy = (IDictionary)EmptyLike(value);
                foreach (DictionaryEntry entry in dict)
                {
                    // Keys are mapped as well, so an entry keyed by a child of the source is found
                    // under the clone's child.
                    dictCopy[MapValue(entry.Key, map)] = entry.Value is null ? null : MapValue(entry.Value, map);
                }

                return dictCopy;
            case IEnumerable set when SetAdd(value.GetType()) is { } add:
                var setCopy = EmptyLike(value);
                foreach (var element in set)
                {
                    add.Invoke(setCopy, [element is null ? null : MapValue(element, map)]);
                }

                return setCopy;
            case IDeepCloneable cloneable:
                return cloneable.CloneFor(o => MapValue(o, map));
            default:
                return value;
        }
    }

    /// <summary>The Add method of a generic set type, or null for other types.</summary>
    private static MethodInfo? SetAdd(Type type)
    {
        if (!type.IsGenericType)
        {
            return null;
        }

        // Generic sets such as HashSet offer no untyped Add, so it is looked up by element type:
        // for HashSet<Key>, ISet<Key> gives Key and so Add(Key).
        var set = Array.Find(type.GetInterfaces(), i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ISet<>));
        return set is null ? null : type.GetMethod("Add", set.GetGenericArguments());
    }

    /// <summary>An empty collection of the same type that keeps the source's key comparer.</summary>
    private static object EmptyLike(object collection)
    {
        var type = collection.GetType();
        // Without the comparer, a dictionary that ignores case would turn case-sensitive in the
        // clone and miss keys the source finds.
        if (type.GetProperty("Comparer") is { } comparer && type.GetConstructor([comparer.PropertyType]) is { } withComparer)
        {
            return withComparer.Invoke([comparer.GetValue(collection)]);
        }

        return Activator.CreateInstance(type)!;
    }

    private static Delegate MapDelegate(Delegate d, Dictionary<object, object> map)
    {
        Delegate? result = null;
        foreach (var single in d.GetInvocationList())
        {
            // Only objects and components of the tree are in the map, so a static handler or a
            // lambda's closure keeps its target.
            var target = single.Target is not null && map.TryGetValue(single.Target, out var t) ? t : single.Target;
            var rebuilt = ReferenceEquals(target, single.Target)
                ? single
                : Delegate.CreateDelegate(single.GetType(), target, single.Method);
            result = Delegate.Combine(result, rebuilt);
        }

        return result ?? d;
    }

    private static FieldInfo[] FieldsOf(Type type) => s_Fields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Private fields of base classes are not returned for a derived type, hence the walk up.
        // It stops at Component, whose own fields CloneShallow and Attach take care of.
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Other value types were already copied by CloneShallow; a reference inside such a
                // struct is not remapped.
                if (!f.FieldType.IsValueType || f.FieldType.IsGenericType)
                {
                    fields.Add(f);
                }
            }
        }

        return [.. fields];
    });
}
