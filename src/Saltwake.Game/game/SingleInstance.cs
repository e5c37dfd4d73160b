using System.Reflection;
using Saltwake.Engine;

namespace Game;

/// <summary>
/// The three ways a controller registers itself in its class's static field during its creation step.
/// A slot filled by a component of another host (an earlier test or run) counts as empty, and every slot filled is
/// recorded with the host, which empties it when it is disposed.
/// </summary>
public static class SingleInstance
{
    /// <summary>Last created wins.</summary>
    public static void Plain<T>(ref T? slot, T self) where T : Component
    {
        slot = self;
        Record(self);
    }

    /// <summary>
    /// The first copy stays and survives scene loads; a later copy destroys itself and must do nothing else.
    /// Returns whether <paramref name="self"/> is the instance.
    /// </summary>
    public static bool KeepFirst<T>(ref T? slot, T self) where T : Component
    {
        if (IsLive(slot, self) && !ReferenceEquals(slot, self))
        {
            self.Destroy(self.SceneObject);
            return false;
        }

        slot = self;
        Record(self);
        self.Host.Scenes.DontDestroyOnLoad(self.SceneObject);
        return true;
    }

    /// <summary>The new copy takes the place of the old one, which is destroyed.</summary>
    public static void ReplaceOld<T>(ref T? slot, T self) where T : Component
    {
        if (IsLive(slot, self) && !ReferenceEquals(slot, self))
        {
            slot!.Destroy(slot.SceneObject);
        }

        slot = self;
        Record(self);
    }

    private static bool IsLive<T>(T? slot, T self) where T : Component =>
        slot.Exists() && ReferenceEquals(slot.SceneObject.Scene?.Host, self.Host);

    // A slot comes by reference, which cannot be kept; the host empties it through the class's own static field.
    private static void Record<T>(T self) where T : Component
    {
        var field = typeof(T).GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
            .Single(f => f.FieldType == typeof(T));
        self.Host.Slots.Record(field, () =>
        {
            if (ReferenceEquals(field.GetValue(null), self))
            {
                field.SetValue(null, null);
            }
        });
    }
}
