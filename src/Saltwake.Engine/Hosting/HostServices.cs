namespace Saltwake.Engine;

/// <summary>Objects of the game that belong to a host rather than to one scene, one per type.</summary>
public sealed class HostServices
{
    private readonly Dictionary<Type, object> m_Services = [];

    public T? Get<T>() where T : class => m_Services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    /// <summary>Puts a service in place of the one of its type; null takes it away.</summary>
    public void Set<T>(T? service) where T : class
    {
        if (service is null)
        {
            m_Services.Remove(typeof(T));
        }
        else
        {
            m_Services[typeof(T)] = service;
        }
    }

    public T GetOrAdd<T>(Func<T> create) where T : class => GetOrAdd(create, static make => make());

    /// <summary>As <see cref="GetOrAdd{T}(Func{T})"/>, with what the maker needs handed to it: asked every frame, it makes no closure.</summary>
    public T GetOrAdd<T, TState>(TState state, Func<TState, T> create) where T : class
    {
        if (Get<T>() is not { } service)
        {
            service = create(state);
            m_Services[typeof(T)] = service;
        }

        return service;
    }
}
