namespace Saltwake.Engine;

/// <summary>
/// A small number for each type, given once per process, so that tables asked by type every frame (services,
/// components of a type) are arrays read at that number instead of tables hashed by type.
/// </summary>
internal static class TypeSlots
{
    private static readonly Dictionary<Type, int> s_Slots = [];

    public static int For(Type type)
    {
        lock (s_Slots)
        {
            if (!s_Slots.TryGetValue(type, out var slot))
            {
                slot = s_Slots.Count;
                s_Slots[type] = slot;
            }

            return slot;
        }
    }

    /// <summary>The slot of T, looked up once.</summary>
    public static class Slot<T>
    {
        public static readonly int Index = For(typeof(T));

        /// <summary>Whether T is sealed, which shared generic code would otherwise ask the runtime each time.</summary>
        public static readonly bool IsSealed = typeof(T).IsSealed;
    }
}
