namespace OrvelloApps.Carvale.Engine;

/// <summary>The outside services a world talks to, one implementation per interface, set by the host.</summary>
public sealed class Services
{
    readonly Dictionary<Type, object> byType = [];

    public void Set<T>(T service) where T : class => byType[typeof(T)] = service;

    public T? Get<T>() where T : class => byType.TryGetValue(typeof(T), out var s) ? (T)s : null;
}
