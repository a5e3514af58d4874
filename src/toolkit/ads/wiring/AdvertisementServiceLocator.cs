using Quil.ToolKit.Core.Configuration;

namespace Quil.ToolKit.AdvertisementService;

/// <summary>Services by type, for code that is not injected. A type is registered either singly or as a group.</summary>
public static class AdvertisementServiceLocator
{
    private static State Game => GameInstance.Current.Get<State>();

    public static void Register<T>(T service) where T : class => Game.Services[typeof(T)] = service;

    /// <summary>Adds to the group's one list, so that a list that was asked for earlier sees the newcomer too.</summary>
    public static void RegisterForGroup<T>(T service)
    {
        if (Game.Services.GetValueOrDefault(typeof(T)) is List<T> group)
            group.Add(service);
        else
            Game.Services[typeof(T)] = new List<T> { service };
    }

    public static void Configure<T>(IOptions<T> options) => Register(options);

    public static T ServiceFor<T>() => Game.Services.TryGetValue(typeof(T), out var service)
        ? (T)service
        : throw new InvalidOperationException($"Service {typeof(T).FullName} not found in service locator store");

    public static List<T> ServicesFor<T>() => Game.Services.GetValueOrDefault(typeof(T)) as List<T> ?? [];

    private sealed class State
    {
        public readonly Dictionary<Type, object> Services = [];
    }
}
