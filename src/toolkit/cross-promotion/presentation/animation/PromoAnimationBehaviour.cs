/*
 * Runs the intro and background of one icon or banner as routines guarded by AnimationState.
 * PlayAnimationSequence starts the run, the two reset methods pose both motions over some frames,
 * and StopAnimationSequence ends everything and rewinds. Icons under manual control stop after the
 * intro, and PlayBackgroundClipAsync then plays the background once per call. Icons also share a
 * counter, held by the current game instance, that tells whether any icon is animating.
 */
using System.Collections;
using Quil.ToolKit.ApplicationSettings;
using Quil.ToolKit.CrossPromotion.Data;
using Quil.ToolKit.CrossPromotion.Service.AnalyticsAndSettings;
using Quil.ToolKit.CrossPromotion.Settings.Scripts;
using Quil.ToolKit.Logging.Core;
using Quil.ToolKit.Logging.Core.Enums;

namespace Quil.ToolKit.CrossPromotion.Runtime;

/// <summary>Plays a promo's intro once, and then its background again and again, with rests between.</summary>
public sealed partial class PromoAnimationBehaviour : Behaviour
{
    private static Kept Game => GameInstance.Current.Get<Kept>();

    private const string Manual = "PlayBackgroungClip()";
    private const string NoBackground = "bckg animation is disabled";

    private static readonly ILog logger = LogFactory.CreateFor<PromoAnimationBehaviour>();

    /// <summary>
    /// Set when a sequence starts, not when its intro ends. Manual playback requires it, and
    /// nothing in the class clears it.
    /// </summary>
    private bool firstAnimationSequencePlaybackStarted;
    /// <summary>
    /// Whether this icon is included in the shared counter at present, so that it is added and
    /// removed just once.
    /// </summary>
    private bool registeredPlayback;

    public enum State
    {
        /// <summary>
        /// As the first member this is the value before Bind has run, which is how calls that come
        /// too early are recognised.
        /// </summary>
        Init,
        Reset,
        Play,
        Stop,
        Disabled,
    }

    /// <summary>
    /// Rests between two background runs count as playing too, since an icon stays registered
    /// through them.
    /// </summary>
    public static bool IsAnyIconAnimationPlaying => Game.ActiveIconAnimationsCounter > 0;

    public static bool IsIconBackgroundAnimationEnabled => CPAnimRemoteSettings.iconSettings.useBckg;

    public static PromoSettings.PromoUsageAnalyticsLog LogSettings => ApplicationSettings.promoUsageLog.animation;

    public State AnimationState
    {
        get;
        private set
        {
            field = value;
            logger.Info("changed state to {0}", value);
        }
    }

    public bool IsPlaying => AnimationState == State.Play;

    private static PromoSettings ApplicationSettings => Container.Project.Resolve<PromoSettings>();

    private bool IsManual =>
        isIcon && ApplicationSettings.iconAnimationControlType != PromoSettings.IconAnimationControlType.Auto;

    public float GetIntroClipLength() => AnimationState == State.Disabled ? 0 : introAnimation?.GetClipLength() ?? 0;

    /// <summary>Takes the pose of the intro's end over the background's start.</summary>
    public void ResetToIdleAsync(Action? callback = null) =>
        Reset("ResetToIdleAsync()", introAnimation?.SetLastFrameAsync(), backgroundAnimation?.SetFirstFrameAsync(), callback);

    /// <summary>
    /// The intro is posed last, so its first frame prevails where both motions touch the same
    /// objects. ResetToIdleAsync uses the opposite order and ends on the background's start.
    /// </summary>
    public void ResetToFirstFrameAsync(Action? callback = null) =>
        Reset("ResetToFirstFrameAsync()", backgroundAnimation?.SetFirstFrameAsync(), introAnimation?.SetFirstFrameAsync(),
            callback);

    /// <summary>True when the sequence runs.</summary>
    public bool PlayAnimationSequence()
    {
        if (Refuses("Play()", LogLevel.Info, LogLevel.Info))
            return false;

        logger.Info(IsPlaying ? "Play() is already working!" : "Play() started");
        // Ending a reset halfway also drops its callback, because the routine that would call it
        // is stopped.
        if (AnimationState == State.Reset)
            StopRun();
        if (!IsPlaying)
            StartRoutine(PlaySequence());

        return true;
    }

    public void StopAnimationSequence()
    {
        // A manually controlled icon is in this state once its intro is over, so it is not rewound
        // here.
        if (AnimationState == State.Stop)
        {
            logger.Info("Stop() won't be executed: animation isn't playing");
        }
        else if (!Refuses("Stop()"))
        {
            // This must come before the rewinding: stopping a scripted background discards its
            // running clone, which would include the reset clone that SetFirstFrame starts.
            StopRun();
            backgroundAnimation?.SetFirstFrame();
            introAnimation?.SetFirstFrame();
        }
    }

    /// <summary>
    /// Plays an icon's background once, in a game that does so by hand. If something plays, it only waits for that.
    /// </summary>
    public IEnumerator PlayBackgroundClipAsync(Action? callback = null)
    {
        // The callback runs even when playback is refused, so a caller waiting for it is not left
        // hanging.
        if (MayPlayByHand())
        {
            // While something plays, the call just waits for it to end and does not play the
            // background afterwards.
            yield return IsPlaying ? WaitForSilence() : PlayBackgroundOnce();
            AnimationState = State.Stop;
        }

        callback?.Invoke();
    }

    protected override void OnDestroy()
    {
        backgroundAnimation?.HandleOwnerDestroyed();
        introAnimation?.HandleOwnerDestroyed();
        // Takes a destroyed icon out of the shared counter, which outlives this component.
        Register(false);
    }

    /// <summary>
    /// The length is drawn anew for each rest, so a delay of [2, 5] varies from one round to the
    /// next.
    /// </summary>
    private static object Rest(string name, FloatInterval delay)
    {
        var seconds = delay.GetRandomValue();
        logger.Info("wait {0} delay ({1} sec)", name, seconds);
        return Wait.Seconds(seconds);
    }

    private static bool Refused(string reason)
    {
        logger.Error(reason);
        return false;
    }

    /// <summary>
    /// Changes the counter just when the registration changes: two calls with true add 1 in total,
    /// and a following false takes it away again. Banners are not counted.
    /// </summary>
    private void Register(bool isAnimating)
    {
        if (isIcon && registeredPlayback != isAnimating)
            Game.ActiveIconAnimationsCounter += (registeredPlayback = isAnimating) ? 1 : -1;
    }

    /// <summary>
    /// True when the call must not go on. The caller picks the log level for each of the two
    /// causes, since a disabled promo may be normal for one call and an error for another.
    /// </summary>
    private bool Refuses(string call, LogLevel whenDisabled = LogLevel.Info, LogLevel whenUnbound = LogLevel.Error)
    {
        if (AnimationState == State.Disabled)
            logger.LogFormat(whenDisabled, "{0} won't be started: animation playback is disabled", null, call);
        if (AnimationState == State.Init)
            logger.LogFormat(whenUnbound, "{0} call is prohibited. Call Init() or RefreshSettings() first!", null, call);

        return AnimationState is State.Disabled or State.Init;
    }

    /// <summary>
    /// Routines end first, so none can start another clip after the motions have been stopped. The
    /// counter is left alone.
    /// </summary>
    private void StopRun()
    {
        StopAllRoutines();
        introAnimation?.Stop();
        backgroundAnimation?.Stop();
        AnimationState = State.Stop;
    }

    /// <summary>
    /// A refused reset still calls back, at once and without posing. An accepted one replaces
    /// whatever was running.
    /// </summary>
    private void Reset(string call, IEnumerator? first, IEnumerator? second, Action? callback)
    {
        if (Refuses(call))
        {
            callback?.Invoke();
            return;
        }

        logger.Info("{0} started", call);
        StopRun();
        StartRoutine(Pose());

        IEnumerator Pose()
        {
            AnimationState = State.Reset;
            // A motion that is not used gives null here, which costs a frame and nothing more.
            yield return first;
            yield return second;
            // The state is settled before the callback, so the callback may start playback without
            // first cancelling this reset.
            AnimationState = State.Stop;
            callback?.Invoke();
        }
    }

    private IEnumerator PlaySequence()
    {
        (AnimationState, firstAnimationSequencePlaybackStarted) = (State.Play, true);
        logger.Info(introAnimation is null ? "intro animation is disabled" : "play intro animation");
        yield return introAnimation?.PlayAsync();
        // Under manual control the icon leaves the counter after its intro and is counted again
        // during PlayBackgroundOnce.
        if (IsManual)
        {
            logger.Info("animation sequence stopped. Switching to manual control.");
            AnimationState = State.Stop;
            Register(false);
            yield break;
        }

        if (settings!.useSwitchDelay)
            yield return Rest("switch", settings.switchDelay);

        // With a background this loop has no end of its own; StopRun ends it. PlayAsync takes at
        // least one frame, so the loop cannot spin within a single frame even without a delay.
        while (backgroundAnimation is not null)
        {
            logger.Info("play bckg animation");
            yield return backgroundAnimation.PlayAsync();
            if (settings.useBckgDelay)
                yield return Rest("bckg", settings.bckgDelay);
        }

        logger.Info(NoBackground);
    }

    /// <summary>
    /// Checks from the most general obstacle to the most specific and logs the first one found. A
    /// pending reset is cancelled on the way, so the background does not compete with it.
    /// </summary>
    private bool MayPlayByHand()
    {
        if (!isIcon)
            return Refused($"{Manual} won't be started: manual animation control is not available for banners.");
        if (!IsManual)
        {
            return Refused($"{Manual} won't be started: you need to enable bckg animation manual playback in AppSettings "
                + "(set 'iconAnimationControlType' option to 'ManualBckg').");
        }

        if (Refuses(Manual, LogLevel.Error))
            return false;
        if (backgroundAnimation is null)
            return Refused(NoBackground);

        logger.Error($"{Manual} started");
        if (AnimationState == State.Reset)
            StopRun();

        return firstAnimationSequencePlaybackStarted || Refused("intro animation has not been played yet");
    }

    private IEnumerator PlayBackgroundOnce()
    {
        Register(true);
        AnimationState = State.Play;
        logger.Info("play bckg animation");
        yield return backgroundAnimation!.PlayAsync();
        Register(false);
    }

    private PolledWait WaitForSilence()
    {
        logger.Error("waiting for playing animation to stop");
        // The motion is chosen once, at the call, so later motions do not prolong the wait.
        var playing = introAnimation is { isPlaying: true } ? introAnimation : backgroundAnimation!;
        return Wait.While(() => playing.isPlaying);
    }

    /// <summary>
    /// Kept per game instance rather than in a static field, so a new instance starts with its own
    /// count.
    /// </summary>
    private sealed class Kept
    {
        public int ActiveIconAnimationsCounter;
    }
}
