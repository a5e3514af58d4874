using Quil.ToolKit.Core.Configuration;

namespace Quil.ToolKit.AdvertisementService;

/// <summary>Services by type, for code that is not injected. A type is registered either singly or as a group.</summary>
public static class AdvertisementServiceLocator
{
    private static readonly Dictionary<Type, object> Services = [];

    public static void Register<T>(T service) where T : class => Services[typeof(T)] = service;

    /// <summary>Adds to the group's one list, so that a list that was asked for earlier sees the newcomer too.</summary>
    public static void RegisterForGroup<T>(T service)
    {
        if (Services.GetValueOrDefault(typeof(T)) is List<T> group)
            group.Add(service);
        else
            Services[typeof(T)] = new List<T> { service };
    }

    public static void Configure<T>(IOptions<T> options) => Register(options);

    public static T ServiceFor<T>() => Services.TryGetValue(typeof(T), out var service)
        ? (T)service
        : throw new InvalidOperationException($"Service {typeof(T).FullName} not found in service locator store");

    public static List<T> ServicesFor<T>() => Services.GetValueOrDefault(typeof(T)) as List<T> ?? [];
}
