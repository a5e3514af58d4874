using System.Collections;
using Quil.ToolKit.Analytics.Common;
using Quil.ToolKit.ApplicationSettings;
using Quil.ToolKit.ApplicationSettings.AppScene;
using Quil.ToolKit.ApplicationSettings.Settings;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Enums;
using Quil.ToolKit.Preferences.Local;
using Quil.ToolKit.Singletons;
using Quil.ToolKit.StorageServices.FileStorage;
using Quil.ToolKit.StorageServices.FileStorage.AudioLoader;

namespace Quil.ToolKit.ApplicationState;

/// <summary>Paces the start-up of the services over the first frames, and holds the open views and the language.</summary>
/// <remarks>The start-up events are declared in the order they are raised. Join them before the first scene starts.</remarks>
public sealed partial class AppState : GlobalSingletonBehaviourDI<AppState>
{
    private AppSceneManager appSceneManager = null!;
    private AppSettings _appSettings = null!;

    public static event Action? AppsIdentifiersContollerInitialization;

    public static event Action? CountryAnalyzerInitialization;

    public static event Action? AppsCountriesControllerInitialization;

    public static event Action? AndroidInstallReferrerServiceInitialization;

    public static event Action? InputMTInitialization;

    public static event Action? AdsControllerInitialization;

    public static event Action? CrossPromoInitialization;

    public static event Action? OnInited;

    /// <summary>Raised by <see cref="ResetState"/>: every button drops the touch it is tracking.</summary>
    public static event Action? ButtonWidgetResettingTouchInProcess;

    public VornAppPlatform platform => EnumExtensions.Platform;

    [Inject]
    public void Init(AppSceneManager sceneManager, AppSettings appSettings) =>
        (appSceneManager, _appSettings) = (sceneManager, appSettings);

    /// <summary>Forgets open views, locks and touches, without announcing it.</summary>
    public void ResetState()
    {
        appSceneManager.ResetLoadSceneIndex();
        _uiViewMode = 0;
        lockWidgets = breakScroll = false;
        Guard.Raise(ButtonWidgetResettingTouchInProcess);
        ResetAspect();
        InitInputMT();
    }

    protected override void DoAwake()
    {
        Application.TargetFrameRate = 60;
        Input.MultiTouchEnabled = false;
    }

    protected override void DoDestroy() => LocalPrefs.Save(noBackupFlag: true);

    protected override void OnStart()
    {
        AudioLoader.Prepare();
        StartRoutine(StartUp());
    }

    private IEnumerator StartUp()
    {
        var firstFrame = Time.Frame;
        PolledWait Frame(int number) => Wait.Until(() => Time.Frame >= firstFrame + number);

        Application.KeepsScreenAwake = _appSettings.ui.sleepTimeout == UISettings.NeverSleep;
        appSceneManager.ResetLoadSceneIndex();
        Guard.Raise(AppsIdentifiersContollerInitialization);
        VrkSomeAnalytics.Run();
        Guard.Raise(CountryAnalyzerInitialization);
        Guard.Raise(AppsCountriesControllerInitialization);

        yield return Frame(1);
        Guard.Raise(AndroidInstallReferrerServiceInitialization);
        Guard.Run(Client.Init);
        Guard.Run(AudioLoader.Init);
        Input.MultiTouchEnabled = false;

        yield return Frame(2);
        InitInputMT();

        yield return Frame(4);
        Guard.Raise(AdsControllerInitialization);

        yield return Frame(7);
        Guard.Raise(CrossPromoInitialization);
        Guard.Raise(OnInited);
    }

    private void InitInputMT()
    {
        Guard.Raise(InputMTInitialization);
        StartRoutine(EnableMultiTouch());

        static IEnumerator EnableMultiTouch()
        {
            yield return null;
            Input.MultiTouchEnabled = true;
        }
    }
}
