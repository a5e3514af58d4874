/*
 * Runs the start-up of the services as a coroutine that raises one event after another, spread
 * over the first frames. The static events store nothing themselves: handlers go into a State that
 * belongs to the current game instance, and StartUp, InitInputMT and ResetState raise them from
 * there. DoAwake turns multi-touch off, OnStart launches StartUp, and InitInputMT turns
 * multi-touch on again a frame after its event. Init has to supply the scene manager and settings
 * before OnStart or ResetState runs, since both paths use them.
 */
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
    private static State Game => GameInstance.Current.Get<State>();

    private AppSceneManager appSceneManager = null!;
    private AppSettings _appSettings = null!;

    public static event Action? AppsIdentifiersContollerInitialization
    {
        add => Game.AppsIdentifiersContollerInitialization += value;
        remove => Game.AppsIdentifiersContollerInitialization -= value;
    }

    public static event Action? CountryAnalyzerInitialization
    {
        add => Game.CountryAnalyzerInitialization += value;
        remove => Game.CountryAnalyzerInitialization -= value;
    }

    public static event Action? AppsCountriesControllerInitialization
    {
        add => Game.AppsCountriesControllerInitialization += value;
        remove => Game.AppsCountriesControllerInitialization -= value;
    }

    public static event Action? AndroidInstallReferrerServiceInitialization
    {
        add => Game.AndroidInstallReferrerServiceInitialization += value;
        remove => Game.AndroidInstallReferrerServiceInitialization -= value;
    }

    public static event Action? InputMTInitialization
    {
        add => Game.InputMTInitialization += value;
        remove => Game.InputMTInitialization -= value;
    }

    public static event Action? AdsControllerInitialization
    {
        add => Game.AdsControllerInitialization += value;
        remove => Game.AdsControllerInitialization -= value;
    }

    public static event Action? CrossPromoInitialization
    {
        add => Game.CrossPromoInitialization += value;
        remove => Game.CrossPromoInitialization -= value;
    }

    /// <summary>
    /// Raised last, in the same step as CrossPromoInitialization. A handler added after that step
    /// is not called for this run, so late joiners get no signal from it.
    /// </summary>
    public static event Action? OnInited
    {
        add => Game.OnInited += value;
        remove => Game.OnInited -= value;
    }

    /// <summary>Raised by <see cref="ResetState"/>: every button drops the touch it is tracking.</summary>
    public static event Action? ButtonWidgetResettingTouchInProcess
    {
        add => Game.ButtonWidgetResettingTouchInProcess += value;
        remove => Game.ButtonWidgetResettingTouchInProcess -= value;
    }

    public VornAppPlatform platform => EnumExtensions.Platform;

    [Inject]
    public void Init(AppSceneManager sceneManager, AppSettings appSettings) =>
        (appSceneManager, _appSettings) = (sceneManager, appSettings);

    /// <summary>Forgets open views, locks and touches, without announcing it.</summary>
    public void ResetState()
    {
        // Needs the injected scene manager, so this method cannot be called before Init.
        appSceneManager.ResetLoadSceneIndex();
        _uiViewMode = 0;
        lockWidgets = breakScroll = false;
        Guard.Raise(Game.ButtonWidgetResettingTouchInProcess);
        ResetAspect();
        // Raises InputMTInitialization again, so handlers of that event must cope with being
        // called more than once.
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
        // Starts the worker's warm-up before the coroutine, which reaches AudioLoader.Init a frame
        // later at the earliest.
        AudioLoader.Prepare();
        StartRoutine(StartUp());
    }

    private IEnumerator StartUp()
    {
        var firstFrame = Time.Frame;
        // Counts from the frame in which start-up began, not from the previous wait. If that was
        // frame 10, the stages run at frames 11, 12, 14 and 17. The comparison is "at least", so a
        // late check still passes.
        PolledWait Frame(int number) => Wait.Until(() => Time.Frame >= firstFrame + number);

        // Only a setting equal to NeverSleep keeps the screen on; every other value sets this to
        // false.
        Application.KeepsScreenAwake = _appSettings.ui.sleepTimeout == UISettings.NeverSleep;
        appSceneManager.ResetLoadSceneIndex();
        Guard.Raise(Game.AppsIdentifiersContollerInitialization);
        VrkSomeAnalytics.Run();
        Guard.Raise(Game.CountryAnalyzerInitialization);
        Guard.Raise(Game.AppsCountriesControllerInitialization);

        yield return Frame(1);
        Guard.Raise(Game.AndroidInstallReferrerServiceInitialization);
        Guard.Run(Client.Init);
        // A GetAssetBundle call made earlier has already done this work, and then Init returns at
        // once.
        Guard.Run(AudioLoader.Init);
        // Something such as ResetState may have turned multi-touch on since DoAwake. It goes off
        // here and comes back through InitInputMT.
        Input.MultiTouchEnabled = false;

        yield return Frame(2);
        InitInputMT();

        yield return Frame(4);
        Guard.Raise(Game.AdsControllerInitialization);

        yield return Frame(7);
        Guard.Raise(Game.CrossPromoInitialization);
        Guard.Raise(Game.OnInited);
    }

    private void InitInputMT()
    {
        Guard.Raise(Game.InputMTInitialization);
        StartRoutine(EnableMultiTouch());

        static IEnumerator EnableMultiTouch()
        {
            // Handlers of InputMTInitialization have all run before multi-touch comes on, because
            // the switch waits for the next frame.
            yield return null;
            Input.MultiTouchEnabled = true;
        }
    }

    /// <summary>
    /// Holds plain delegate fields rather than events, because C# lets only the declaring class
    /// raise an event, and here AppState does the raising.
    /// </summary>
    private sealed class State
    {
        public Action? AppsIdentifiersContollerInitialization;
        public Action? CountryAnalyzerInitialization;
        public Action? AppsCountriesControllerInitialization;
        public Action? AndroidInstallReferrerServiceInitialization;
        public Action? InputMTInitialization;
        public Action? AdsControllerInitialization;
        public Action? CrossPromoInitialization;
        public Action? OnInited;
        public Action? ButtonWidgetResettingTouchInProcess;
    }
}
