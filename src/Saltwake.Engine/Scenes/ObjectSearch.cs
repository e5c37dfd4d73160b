/*
 * Walks each root's tree depth first, testing a parent before its children, so a search for one
 * object stops at the first match and the list search returns its matches in that same order. The
 * tag searches see active objects only, while the name search also sees inactive ones. An object
 * waiting for destruction is still found until IsDestroyed is set on it. Nothing is cached, so a
 * search without a match visits every object open to it.
 */
namespace Saltwake.Engine;

/// <summary>Searches of a scene's object trees by tag and by name.</summary>
internal static class ObjectSearch
{
    public static SceneObject? WithTag(IReadOnlyList<SceneObject> roots, string tag)
    {
        foreach (var root in roots)
        {
            var found = FindTag(root, tag);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// The list is new on each call and empty when nothing matches, so the caller may change it.
    /// </summary>
    public static List<SceneObject> AllWithTag(IReadOnlyList<SceneObject> roots, string tag)
    {
        var list = new List<SceneObject>();
        foreach (var root in roots)
        {
            CollectTag(root, tag, list);
        }

        return list;
    }

    public static SceneObject? ByName(IReadOnlyList<SceneObject> roots, string name)
    {
        foreach (var root in roots)
        {
            if (FindName(root, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    // The searches by tag skip inactive objects whole: the children of an inactive object are inactive too.
    private static SceneObject? FindTag(SceneObject obj, string tag)
    {
        if (!obj.ActiveInHierarchy)
        {
            return null;
        }

        if (obj.Tag == tag && !obj.IsDestroyed)
        {
            return obj;
        }

        foreach (var child in obj.ChildList)
        {
            if (FindTag(child, tag) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static void CollectTag(SceneObject obj, string tag, List<SceneObject> found)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        if (obj.Tag == tag && !obj.IsDestroyed)
        {
            found.Add(obj);
        }

        // A match does not end the descent: with a tagged root A, its tagged child B and a second
        // tagged root C, the list is A, B, C.
        foreach (var child in obj.ChildList)
        {
            CollectTag(child, tag, found);
        }
    }

    /// <summary>The first object of that name in the order of a walk, parents before children.</summary>
    private static SceneObject? FindName(SceneObject obj, string name)
    {
        if (obj.Name == name && !obj.IsDestroyed)
        {
            return obj;
        }

        foreach (var child in obj.ChildList)
        {
            if (FindName(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
