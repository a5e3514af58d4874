/*
 * Offers the shared preferences in two ways: the property makes one service on first use and keeps
 * it in the game's State, while the binding leaves the container to make and hold its own.
 */
namespace Quil.ToolKit.Preferences.Shared;

/// <summary>Where the shared preferences come from, with or without a container.</summary>
public static class SharedPrefsInject
{
    private static State Game => GameInstance.Current.Get<State>();

    public static ISharedPrefs CRUTCH_SingletonInstance => Game.SingletonInstance ??= new AndroidShareService();

    public static Container BindSharedPrefs(this Container container)
    {
        container.Bind<ISharedPrefs>().To<AndroidShareService>().Single();
        return container;
    }

    private sealed class State
    {
        public ISharedPrefs? SingletonInstance;
    }
}
