namespace Quorvik.Engine.Core;

/// <summary>Services the game plugs in (ads, network, ...), found by their interface.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = [];

    public void Add<T>(T service) where T : class => _services[typeof(T)] = service;

    public T Get<T>() where T : class =>
        _services.TryGetValue(typeof(T), out var s) ? (T)s : throw new InvalidOperationException($"no {typeof(T).Name} service is set up");

    public T? Find<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;
}
