/*
 * Creation hides the logo and starts Intro, which after a delay shows it and sets off its clip and
 * sound. OnUpdate watches the clip and, once it reaches its end state, schedules the loading of
 * the main scene. A tap does not load the scene itself: it sets the stop trigger, and the clip
 * still has to reach that state.
 */
using System.Collections;
using Quil.ToolKit.ApplicationSettings.AppScene;
using Quil.ToolKit.Configurations;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Extensions.Engine.Routine;
using Quil.ToolKit.LegacyInput;

namespace Quil.Legacy.ToolKit;

/// <summary>Shows a partner's logo with its sound, which a tap cuts short, and then loads the main scene.</summary>
public sealed class PlimLogoController : Behaviour
{
    public const string animStart = "Start";
    public const string animStop = "Stop";
    /// <summary>
    /// OnUpdate compares this with the name of the clip's current state; the other two are
    /// triggers.
    /// </summary>
    public const string animStateEnd = "End";

    private const float IntroDelay = 1;

    private ClipController? _thisAnimator;
    private AudioSource? _thisSound;
    private Collider? _thisCollader;
    private Renderer[] _renderers = [];
    private AppSceneManager appSceneManager = null!;

    protected override void OnCreate()
    {
        appSceneManager = Container.Project.Resolve<AppSceneManager>();

        // Asking starts the pointer service.
        _ = InputMT.mousePosition;
        _thisCollader = Get<Collider>();
        _renderers = [.. GetAllInChildren<Renderer>()];
        SetShown(false);
        StartRoutine(Intro());
    }

    protected override void OnUpdate()
    {
        // Until Intro has fetched the clip, the name is null and this returns.
        if (_thisAnimator.OrNull()?.Current.Name != animStateEnd)
            return;

        // Cleared so that the next frames, with the clip still in its end state, do not schedule
        // the loading again.
        _thisAnimator = null;
        StartRoutine(RoutineHelper.WaitThenCallback(AppConfig.TimeWaitRunServices, appSceneManager.LoadScene));
    }

    private IEnumerator Intro()
    {
        yield return Wait.Seconds(IntroDelay);
        (_thisAnimator, _thisSound) = (Get<ClipController>(), Get<AudioSource>());
        SetShown(true);
        _thisAnimator?.SetTrigger(animStart);
        _thisSound?.Play();
    }

    private void SetShown(bool isShown)
    {
        _thisCollader.OrNull()?.Enabled = isShown;
        foreach (var renderer in _renderers)
            renderer.OrNull()?.Enabled = isShown;
    }

    private void OnMouseDownMT()
    {
        _thisAnimator.OrNull()?.SetTrigger(animStop);
        _thisSound.OrNull()?.Stop();
    }
}
