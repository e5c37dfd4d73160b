/*
 * Opens each registered scene in a play session and checks that the handler names in its animation
 * states can be resolved on the objects that carry them. The search starts from the scene's roots
 * and spreads through children and through objects held in component fields, so templates outside
 * the scene tree are checked too. Names that fail are collected and reported together, which shows
 * all the broken events of a scene in one run.
 */
using System.Collections;
using System.Reflection;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Scenes;

/// <summary>
/// An animation event names the handler it calls; a name no component of its object has would be skipped without a
/// word, so every event of every scene, and of the templates its components keep, must resolve.
/// </summary>
[Collection(GamePlay.Collection)]
public sealed class HandlerNameTests
{
    /// <summary>
    /// Starts a session only to read the scene names, so a newly registered scene gets its own test
    /// case with no change here.
    /// </summary>
    public static TheoryData<string> SceneNames()
    {
        using var play = new GamePlay();
        return [.. play.Engine.Scenes.Names];
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_animation_event_of_a_scene_and_its_templates_names_a_method_of_its_object(string scene)
    {
        using var play = new GamePlay(scene: scene);
        play.Frames(2);

        var unresolved = new List<string>();
        var objects = Reachable(play.Scene);
        foreach (var obj in objects)
        {
            if (obj.GetComponent<Animator>()?.Controller is not { } controller)
            {
                continue;
            }

            foreach (var state in controller.States)
            {
                foreach (var handler in (string?[])[state.EnterEvent, state.EndEvent])
                {
                    // One component that resolves the name is enough. An event left null calls
                    // nothing and is passed over.
                    if (handler is not null && !obj.Components.Any(c => Scheduler.TryResolve(c.GetType(), handler) is not null))
                    {
                        unresolved.Add($"{obj.Name}: state {state.Name} calls {handler}");
                    }
                }
            }
        }

        // Without this check, a scene that yielded no objects would pass with nothing examined.
        Assert.NotEmpty(objects);
        Assert.Empty(unresolved);
    }

    /// <summary>The scene's objects and every template its components hold, with their children.</summary>
    private static HashSet<SceneObject> Reachable(LoadedScene scene)
    {
        var seen = new HashSet<SceneObject>();
        var pending = new Stack<SceneObject>(scene.Roots);
        while (pending.TryPop(out var obj))
        {
            // Fields can point back to an object already visited, such as a parent or the holder
            // itself, so the set is what makes the walk end.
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
                foreach (var held in Held(component))
                {
                    pending.Push(held);
                }
            }
        }

        return seen;
    }

    private static IEnumerable<SceneObject> Held(Component component)
    {
        const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Reflection does not return a base class's private fields from the derived type, so each
        // level is read by itself. DeclaredOnly keeps inherited fields from coming up twice, and
        // the loop stops before Component's own fields.
        for (var type = component.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(Fields | BindingFlags.DeclaredOnly))
            {
                switch (field.GetValue(component))
                {
                    case SceneObject obj:
                        yield return obj;
                        break;
                    case Component held:
                        yield return held.SceneObject;
                        break;
                    // Collections are opened one level deep, and items that are neither objects
                    // nor components are ignored. A string is also enumerable, but holds only
                    // characters.
                    case IEnumerable list and not string:
                        foreach (var item in list)
                        {
                            if (item is SceneObject o)
                            {
                                yield return o;
                            }
                            else if (item is Component c)
                            {
                                yield return c.SceneObject;
                            }
                        }

                        break;
                }
            }
        }
    }
}
