namespace Saltwake.Engine;

/// <summary>Objects of the game kept one per type: those of a host (beyond one scene), or those of one scene.</summary>
public sealed class HostServices
{
    // Indexed by a number given to each service type once per process: several frame steps ask every frame.
    private object?[] m_Services = [];

    public T? Get<T>() where T : class
    {
        var slot = TypeSlots.Slot<T>.Index;
        return slot < m_Services.Length ? (T?)m_Services[slot] : null;
    }

    /// <summary>Puts a service in place of the one of its type; null takes it away.</summary>
    public void Set<T>(T? service) where T : class
    {
        var slot = TypeSlots.Slot<T>.Index;
        if (slot >= m_Services.Length)
        {
            Array.Resize(ref m_Services, Math.Max(slot + 1, m_Services.Length * 2));
        }

        m_Services[slot] = service;
    }

    public T GetOrAdd<T>(Func<T> create) where T : class => GetOrAdd(create, static make => make());

    /// <summary>As <see cref="GetOrAdd{T}(Func{T})"/>, with what the maker needs handed to it: asked every frame, it makes no closure.</summary>
    public T GetOrAdd<T, TState>(TState state, Func<TState, T> create) where T : class
    {
        if (Get<T>() is not { } service)
        {
            service = create(state);
            Set(service);
        }

        return service;
    }
}
