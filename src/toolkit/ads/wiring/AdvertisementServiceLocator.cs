using Quil.ToolKit.Core.Configuration;

namespace Quil.ToolKit.AdvertisementService;

/// <summary>Services by type, for code that is not injected. A type is registered either singly or as a group.</summary>
public static class AdvertisementServiceLocator
{
    private static readonly Dictionary<Type, object> Services = [];

    public static void Register<T>(T service) where T : class => Services[typeof(T)] = service;

    public static void RegisterForGroup<T>(T service) => Services[typeof(T)] = new List<T>([.. ServicesFor<T>(), service]);

    public static void Configure<T>(IOptions<T> options) => Register(options);

    public static T ServiceFor<T>() => Services.TryGetValue(typeof(T), out var service)
        ? (T)service
        : throw new InvalidOperationException($"Service {typeof(T).FullName} not found in service locator store");

    public static List<T> ServicesFor<T>() => Services.GetValueOrDefault(typeof(T)) as List<T> ?? [];
}
