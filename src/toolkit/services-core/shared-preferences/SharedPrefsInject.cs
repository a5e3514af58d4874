namespace Quil.ToolKit.Preferences.Shared;

/// <summary>Where the shared preferences come from, with or without a container.</summary>
public static class SharedPrefsInject
{
    private static ISharedPrefs? singletonInstance;

    public static ISharedPrefs CRUTCH_SingletonInstance => singletonInstance ??= new AndroidShareService();

    public static Container BindSharedPrefs(this Container container)
    {
        container.Bind<ISharedPrefs>().To<AndroidShareService>().Single();
        return container;
    }
}
