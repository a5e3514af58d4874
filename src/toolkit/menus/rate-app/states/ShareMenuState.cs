using System.Collections;
using Quil.ToolKit.Extensions.Engine.Routine;
using Quil.ToolKit.Preferences.Local;
using Quil.ToolKit.StandardMenus.RateApp.RateApp.EventArgs;
using Quil.ToolKit.StandardMenus.ShareMenu;
using Quil.ToolKit.StandardMenus.ShareMenu.EventArgs;

namespace Quil.ToolKit.StandardMenus.RateApp.RateApp.States;

/// <summary>Waits until the parent is back from rating, and offers to share the game.</summary>
public sealed class ShareMenuState(IReadOnlySettings settings, RateAppPreferences preferences)
    : TerminateState(settings, preferences)
{
    private static readonly string ReadyKey = ReviewSettingManager.CreateLocalPrefsKey("ReadyToShare");

    public static bool readyToShare { get => ShareMenuLockScreen.readyToShare; set => ShareMenuLockScreen.readyToShare = value; }

    public override void Execute(System.EventArgs args)
    {
        if (args is not PauseStateEventArgs { Paused: true })
            readyToShare = LocalPrefs.HasKey(ReadyKey);
    }

    /// <summary>Notes that the parent has left to rate, so that coming back opens the menu.</summary>
    internal static void StoreReadiness()
    {
        LocalPrefs.SetValue(ReadyKey, true);
        LocalPrefs.Save();
    }

    protected override void OnEnter() => RoutineHelper.StartRoutine(OpenWhenReady());

    private static void Report(System.EventArgs answer) => ShareEngine.SendAnalytics(answer as ShareMenuEventArgs ?? new());

    private IEnumerator OpenWhenReady()
    {
        // Never in this frame: the gate that led here is still on the screen.
        do
            yield return null;
        while (!readyToShare);

        OpenShareMenu();
        LocalPrefs.DeleteKey(ReadyKey);
        LocalPrefs.Save();
        readyToShare = false;
    }

    private void OpenShareMenu()
    {
        if (Settings.ShouldUseShareMenu)
        {
            Show(
                RateAppServiceLocator.SharingLinkMenu, "ShareMenu", Settings.ShareMenuDesign,
                OnChosen, answer => RestoreInitialState(() => Report(answer)));
        }
        else
        {
            RestoreInitialState();
        }
    }

    private void OnChosen(System.EventArgs answer)
    {
        Report(answer);
        AskGate(() =>
        {
            ShareEngine.Share(RateAppServiceLocator.ShareAppLink);
            RestoreInitialState();
        });
    }
}
