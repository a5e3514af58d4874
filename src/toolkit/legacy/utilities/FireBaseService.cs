namespace Quil.Legacy.ToolKit;

/// <summary>The front of a retired service start-up: it never starts.</summary>
public static class FireBaseService
{
    private static State Game => GameInstance.Current.Get<State>();

    public static bool isInited { get => Game.isInited; private set => Game.isInited = value; }

    public static void Init()
    {
    }

    private sealed class State
    {
        public bool isInited;
    }
}
