namespace Quil.Legacy.ToolKit;

/// <summary>A plain object that is created when first asked for, by any thread.</summary>
public abstract class VrnObjectSingleton<T> where T : class, new()
{
    private static readonly Lock creation = new();
    private static volatile T? _instance;

    public static T Instance
    {
        get
        {
            if (_instance is { } existing)
                return existing;

            lock (creation)
                return _instance ??= new T();
        }
    }

    public static void Release() => _instance = null;
}
