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

    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        if (Get<T>() is not { } service)
        {
            service = create();
            m_Services[typeof(T)] = service;
        }

        return service;
    }
}
