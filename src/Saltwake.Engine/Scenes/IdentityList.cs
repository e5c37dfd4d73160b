using System.Runtime.InteropServices;

namespace Saltwake.Engine;

internal static class IdentityList
{
    /// <summary>
    /// List.Remove compared by identity (components keep the default equality), without an Equals call per element,
    /// for lists that hold an item at most once. The search runs from both ends: a scene's lists are long, and the
    /// objects destroyed during play are mostly the newest, near the end, while a scene's teardown goes from the start.
    /// </summary>
    public static void RemoveFirst<T>(List<T> list, T item) where T : class
    {
        var items = CollectionsMarshal.AsSpan(list);
        for (int front = 0, back = items.Length - 1; front <= back; front++, back--)
        {
            if (ReferenceEquals(items[front], item))
            {
                list.RemoveAt(front);
                return;
            }

            if (ReferenceEquals(items[back], item))
            {
                list.RemoveAt(back);
                return;
            }
        }
    }
}
