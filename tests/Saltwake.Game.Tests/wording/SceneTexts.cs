/*
 * Walks the object graph of a loaded scene from its roots, following children and also the objects
 * and components that component fields refer to, which is how templates outside the tree are
 * reached. Collect holds the stack of pending objects and the set of visited ones, while Values
 * reduces each reflected field value to the references worth following. A text that no field
 * refers to is kept with an empty list.
 */
using System.Collections;
using System.Reflection;
using Saltwake.Engine;

namespace Saltwake.Game.Tests.Wording;

/// <summary>
/// Every text element a scene can show: those in its tree, active or not, and those of the templates its
/// components keep (enemies, cards, floating texts), each with the component fields that refer to it.
/// </summary>
internal static class SceneTexts
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static Dictionary<UIText, List<string>> Collect(LoadedScene scene)
    {
        var texts = new Dictionary<UIText, List<string>>();
        var seen = new HashSet<SceneObject>();
        var pending = new Stack<SceneObject>(scene.Roots);
        while (pending.TryPop(out var obj))
        {
            // Parents, children and fields can lead back to the same object; without this set a
            // cycle would never end and field names would be listed again.
            if (!seen.Add(obj))
            {
                continue;
            }

            foreach (var child in obj.Children)
            {
                pending.Push(child);
            }

            foreach (var component in obj.Components)
            {
                if (component is UIText text)
                {
                    texts.TryAdd(text, []);
                }

                foreach (var field in component.GetType().GetFields(Fields))
                {
                    foreach (var value in Values(field.GetValue(component)))
                    {
                        switch (value)
                        {
                            case UIText referred:
                                texts.TryAdd(referred, []);
                                // Uses the runtime type's name, giving entries such as
                                // "RelicCard.Title"; TextFitTests matches on these exact strings.
                                texts[referred].Add(component.GetType().Name + "." + field.Name);
                                pending.Push(referred.SceneObject);
                                break;
                            case Component other:
                                pending.Push(other.SceneObject);
                                break;
                            case SceneObject template:
                                pending.Push(template);
                                break;
                        }
                    }
                }
            }
        }

        return texts;
    }

    /// <summary>
    /// Strings are dropped before the IEnumerable arm, which would otherwise walk their characters.
    /// Collections are opened one level deep.
    /// </summary>
    private static IEnumerable<object> Values(object? value) => value switch
    {
        null or string => [],
        SceneObject or Component => [value],
        IEnumerable many => many.Cast<object?>().Where(v => v is SceneObject or Component).Cast<object>(),
        _ => [],
    };
}
