namespace Quil.Legacy.ToolKit;

/// <summary>A plain object that is created when first asked for, by any thread.</summary>
public abstract class VrnObjectSingleton<T> where T : class, new()
{
    private static State Game => GameInstance.Current.Get<State>();

    private static readonly Lock creation = new();

    public static T Instance
    {
        get
        {
            if (Game.Instance is { } existing)
                return existing;

            lock (creation)
                return Game.Instance ??= new T();
        }
    }

    public static void Release() => Game.Instance = null;

    private sealed class State
    {
        public volatile T? Instance;
    }
}
