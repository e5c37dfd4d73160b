namespace Saltwake.Engine;

/// <summary>The components of a scene in creation order, with the cameras, the colliders and each type kept apart for searches.</summary>
internal sealed class ComponentIndex
{
    private readonly List<Component> m_Components = [];
    // The cameras among the components, in the same order, so the camera brain need not scan them all each frame.
    private readonly List<VirtualCamera> m_Cameras = [];
    // Likewise the colliders, for point and ray tests, and the components of each type, for searches by type.
    private readonly List<Collider2D> m_Colliders = [];
    // The lists by type are kept at each type's slot (see TypeSlots): searches by type come every frame.
    private List<Component>?[] m_OfType = [];

    public IReadOnlyList<VirtualCamera> Cameras => m_Cameras;

    public IReadOnlyList<Collider2D> Colliders => m_Colliders;

    public void Add(Component c)
    {
        m_Components.Add(c);
        if (c is VirtualCamera camera)
        {
            m_Cameras.Add(camera);
        }

        if (c is Collider2D collider)
        {
            m_Colliders.Add(collider);
        }

        var slot = TypeSlots.For(c.GetType());
        if (slot >= m_OfType.Length)
        {
            Array.Resize(ref m_OfType, Math.Max(slot + 1, m_OfType.Length * 2));
        }

        (m_OfType[slot] ??= []).Add(c);
    }

    public void Remove(Component c)
    {
        IdentityList.RemoveFirst(m_Components, c);
        if (c is VirtualCamera camera)
        {
            IdentityList.RemoveFirst(m_Cameras, camera);
        }

        if (c is Collider2D collider)
        {
            IdentityList.RemoveFirst(m_Colliders, collider);
        }

        if (OfType(TypeSlots.For(c.GetType())) is { } ofType)
        {
            IdentityList.RemoveFirst(ofType, c);
        }
    }

    /// <summary>Refills <paramref name="found"/> with the active components of type T.</summary>
    public void FindComponents<T>(List<T> found) where T : class
    {
        found.Clear();
        if (Candidates<T>() is not { } candidates)
        {
            return;
        }

        foreach (var c in candidates)
        {
            if (c.m_MaybeActive && c is T t && c.IsActiveAndEnabled)
            {
                found.Add(t);
            }
        }
    }

    /// <summary>The first active component of type T in creation order, or null.</summary>
    public T? FindComponent<T>() where T : class
    {
        if (Candidates<T>() is { } candidates)
        {
            foreach (var c in candidates)
            {
                if (c.m_MaybeActive && c is T t && c.IsActiveAndEnabled)
                {
                    return t;
                }
            }
        }

        return null;
    }

    // The components of a sealed type are exactly those of its own list, which keeps the scene's order.
    private List<Component>? Candidates<T>() =>
        !TypeSlots.Slot<T>.IsSealed ? m_Components : OfType(TypeSlots.Slot<T>.Index);

    private List<Component>? OfType(int slot) => slot < m_OfType.Length ? m_OfType[slot] : null;
}
