namespace Snacklift.Engine.Running;

/// <summary>
/// State that belongs to one runtime but is reached from static code (for example a game's event
/// lists or game-wide flags): a fresh runtime starts with fresh state.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = [];

    /// <summary>The runtime's instance of <typeparamref name="T"/>, created on first use.</summary>
    public T Get<T>()
        where T : class, new()
    {
        if (!services.TryGetValue(typeof(T), out var service))
        {
            service = new T();
            services[typeof(T)] = service;
        }

        return (T)service;
    }

    public void Set<T>(T service)
        where T : class => services[typeof(T)] = service;

    public bool TryGet<T>(out T? service)
        where T : class
    {
        var found = services.TryGetValue(typeof(T), out var value);
        service = value as T;
        return found;
    }
}
