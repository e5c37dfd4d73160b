using System.Runtime.InteropServices;

namespace Saltwake.Engine;

internal static class IdentityList
{
    /// <summary>List.Remove compared by identity (components keep the default equality), without an Equals call per element.</summary>
    public static void RemoveFirst<T>(List<T> list, T item) where T : class
    {
        var items = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < items.Length; i++)
        {
            if (ReferenceEquals(items[i], item))
            {
                list.RemoveAt(i);
                return;
            }
        }
    }
}
