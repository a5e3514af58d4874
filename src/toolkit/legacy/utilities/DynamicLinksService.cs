using Quil.ToolKit.Enums;

namespace Quil.Legacy.ToolKit;

/// <summary>The front of a retired link service: it never starts, and makes no links.</summary>
public static class DynamicLinksService
{
    private static State Game => GameInstance.Current.Get<State>();

    public static bool isInited { get => Game.isInited; private set => Game.isInited = value; }

    public static void Init()
    {
    }

    public static string CreateAppStoreLink(string app_id, VornAppReferalsSource referalsSource) => "";

    private sealed class State
    {
        public bool isInited;
    }
}
