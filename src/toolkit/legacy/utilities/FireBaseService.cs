namespace Quil.Legacy.ToolKit;

/// <summary>The front of a retired service start-up: it never starts.</summary>
public static class FireBaseService
{
    public static bool isInited { get; private set; }

    public static void Init()
    {
    }
}
