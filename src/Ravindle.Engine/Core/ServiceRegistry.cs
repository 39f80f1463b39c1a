namespace Ravindle.Engine.Core;

/// <summary>
/// What a layer above the engine keeps beside one world, one object a type: the game's own state, say. It lives
/// and dies with its world, so two worlds in one process never share it. The host adds before the first scene loads.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = new();

    public void Add<T>(T service) where T : class
    {
        if (!services.TryAdd(typeof(T), service))
            throw new InvalidOperationException($"This world already has a {typeof(T).Name}.");
    }

    /// <summary>The service, or null for a world whose host gives none.</summary>
    public T? Find<T>() where T : class => services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    public T Get<T>() where T : class =>
        services.TryGetValue(typeof(T), out var service)
            ? (T)service
            : throw new InvalidOperationException($"This world has no {typeof(T).Name}: the host adds it before the first scene loads.");
}
