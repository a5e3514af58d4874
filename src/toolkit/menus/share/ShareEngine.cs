using Quil.ToolKit.Analytics;
using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.ApplicationSettings;
using Quil.ToolKit.StandardMenus.Shared;
using Quil.ToolKit.StandardMenus.ShareMenu.EventArgs;

namespace Quil.ToolKit.StandardMenus.ShareMenu;

/// <summary>Hands the game's store link to the host for sharing, and reports each step.</summary>
public static class ShareEngine
{
    private static State Game => GameInstance.Current.Get<State>();

    internal const string NoticePath = "UI/shareNotice";
    private const float NoticeSeconds = 3;

    public static string AnalyticsKey { get; } = new VrkAnalyticsKey("rw", "sharingLink").ToStringWithoutStore();

    /// <summary>Holds "menuType": the design of the share menu that was shown last.</summary>
    public static Dictionary<string, string> Analytics => Game.Analytics;

    /// <summary>The web host of the store that the game is published in.</summary>
    public static string StoreHost { get => Game.StoreHost; set => Game.StoreHost = value; }

    /// <summary>The game's public page in the store.</summary>
    public static string Link => $"https://{StoreHost}/store/apps/details?id={AppSettings.instance.appInfo.appId}";

    public static void Share(string text)
    {
        SendAnalytics(new() { Action = "openMenu", MenuType = Analytics.GetValueOrDefault("menuType") });

        // The desktop's share sheet is the clipboard, which shows nothing by itself.
        if (Host.Current.ShareText(text))
            Resources.Load<SceneObject>(NoticePath)?.CloneAsView(new Vector3(0, 0, -2)).Destroy(NoticeSeconds);
    }

    public static void SendAnalytics(ShareMenuEventArgs args) =>
        AnalyticsService.TrackEvent(
            AnalyticsKey, new Dictionary<string, object?> { ["action"] = args.Action, ["menuType"] = args.MenuType });

    private sealed class State
    {
        public string StoreHost = "store.example.com";
        public readonly Dictionary<string, string> Analytics = [];
    }
}
