/*
 * Waits for a tap or the end of the scenario and then loads the next scene through the scene's
 * fader. Taps, the messenger event and the player's finish event all meet in DoTap, where two
 * locks decide whether the call counts. PrivacyTerms chooses between the banner's scene and the
 * default one.
 */
using KTools.Scripts.Services;
using PrivacyBanner;
using Quil.ToolKit.Extensions.Engine.Routine;
using Quil.ToolKit.LegacyDrawing;
using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.Scenario;

namespace Glyphora;

/// <summary>Leaves the logo, after its first second, on a tap or at the end of its script.</summary>
public sealed class LogoTap : Behaviour
{
    private const string ScenarioEnd = "Scenario_End";

    public ScenarioPlayer logoScenario = null!;

    /// <summary>The scene of the privacy banner.</summary>
    public int analyticsLevelIndex;

    /// <summary>Where to go when the banner is not needed.</summary>
    public int defaultStartScrnLevelIndex;

    private bool __lockTap = true;
    private bool __lockProcess;

    public void DoTap()
    {
        if (__lockTap || __lockProcess)
            return;

        // Set before loading, so a tap and a scenario end that arrive together start one load, not
        // two.
        __lockProcess = true;
        try
        {
            LoadNextScene();
        }
        catch (Exception failure)
        {
            KLogger.PrintError(failure.Message);
        }
    }

    public void OnEndScenario() => DoTap();

    protected override void OnCreate()
    {
        Get<BoxCollider>()?.Enabled = true;
        _ = InputMT.Instance;
    }

    protected override void OnStart()
    {
        Application.TargetFrameRate = 60;
        Messenger.Subscribe(ScenarioEnd, OnEndScenario);
        // Opens the first lock after one second; until then DoTap returns at once.
        StartRoutine(RoutineHelper.WaitThenCallback(1f, () => __lockTap = false));
        logoScenario.OnScenarioFinish += _ => DoTap();
    }

    protected override void OnDestroy() => Messenger.Unsubscribe(ScenarioEnd, OnEndScenario);

    private void OnMouseDownMT() => DoTap();

    private void LoadNextScene()
    {
        KLogger.Print(KLogType.GAME, "LoadSceneStarted");
        var fader = Scenes.FindFirst<SceneFader>() ?? throw new InvalidOperationException("The logo has no scene fader.");
        // Asked once and kept, so the scene chosen and the report below rest on the same answer.
        var showsTerms = PrivacyTerms.AreDue(byDefault: true);
        fader.LoadScene(showsTerms ? analyticsLevelIndex : defaultStartScrnLevelIndex);
        if (showsTerms)
            PrivacyTerms.Report("open");
    }
}
