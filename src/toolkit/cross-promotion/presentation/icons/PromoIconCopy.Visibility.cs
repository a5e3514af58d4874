/*
 * Commits a change of visibility for analytics only after it has lasted visibilityMinTime, and
 * sends one "visible" event when the committed state turns from unseen to seen. Requests pass from
 * RequestAnalyticsState through a single waiting routine to CommitAnalyticsState. Disabling
 * cancels the wait; starting and enabling again go through Restore, which decides whether the last
 * sighting still counts. The animation flag is separate and changes without delay. OnCreate has to
 * run first, because OnStart, OnEnable and OnDisable read isAnimationTied.
 */
using System.Collections;
using Quil.ToolKit.CrossPromotion.Service.AnalyticsAndSettings;
using Quil.ToolKit.CrossPromotion.Settings.Scripts;

namespace Quil.ToolKit.CrossPromotion.Runtime;

// What being seen leads to. A static icon is seen whenever it is enabled.
public sealed partial class PromoIconCopy
{
    private static readonly string TimePrefix = CPLocalPrefs.CreateKey("icon.destroyTime.");
    private static readonly string StatePrefix = CPLocalPrefs.CreateKey("icon.destroyState.");

    /// <summary>
    /// Null until OnStart has run with reporting on, so OnDestroy writes nothing for a copy that
    /// never took up the stored state.
    /// </summary>
    private (string Time, string State)? storedKeys;
    private Routine? commitWait;
    private bool _isVisibleForAnalytics;
    private bool _newAnalyticsVisibState;
    private bool _isVisibleForAnimation;
    private bool isAnimationTied;
    /// <summary>
    /// Negative until the first OnDisable, so the first OnEnable has nothing to restore.
    /// </summary>
    private float _disabledTime = -1;

    private static bool IsReported => CPIconRemoteSettings.enableVisibilityAnalytics;

    protected override void OnCreate() =>
        (promoSettings, isAnimationTied) = (Container.Project.Resolve<PromoSettings>(), PromoIconOriginal.IsAnimationTied);

    protected override void OnStart()
    {
        if (IsReported)
        {
            _boundsForAnalytics = OwnCopyOf(_original.boundsForAnalytics);
            ResumeFromLastCopy();
        }

        if (isAnimationTied)
            _boundsForAnimation = OwnCopyOf(_original.boundsForAnimation);
        else
            SetAnimationState(true);
    }

    protected override void OnEnable()
    {
        if (IsReported && _disabledTime > 0)
            Restore(_isVisibleForAnalytics, Time.RealSinceStart - _disabledTime);
        if (isAnimationTied && !_isVisibleForAnimation && _movementType == PromoSettings.IconMovementType.Static)
            SetAnimationState(true);
    }

    protected override void OnDisable()
    {
        _disabledTime = Time.RealSinceStart;
        StopCommitWait();
        if (isAnimationTied && _isVisibleForAnimation)
            SetAnimationState(false);
    }

    protected override void OnDestroy()
    {
        if (storedKeys is not { } keys)
            return;

        CPLocalPrefs.SetCurrentTimeOffset(keys.Time);
        CPLocalPrefs.SetBool(keys.State, _isVisibleForAnalytics);
        CPLocalPrefs.TriggerSaveToFile();
    }

    private void ResumeFromLastCopy()
    {
        var keys = (Time: $"{TimePrefix}{appTag}_{_language}", State: $"{StatePrefix}{appTag}_{_language}");
        storedKeys = keys;
        // Both values must be read before Forget erases them. A missing time counts as infinitely
        // long ago, so the icon then starts as unseen.
        Restore(CPLocalPrefs.GetBool(keys.State), CPLocalPrefs.SecondsSince(keys.Time, double.PositiveInfinity));

        // Older versions stored these without a language.
        CPLocalPrefs.Forget(keys.Time, keys.State, TimePrefix + appTag, StatePrefix + appTag);
    }

    /// <summary>An icon that was seen a moment ago is not counted again.</summary>
    private void Restore(bool wasVisible, double secondsAgo)
    {
        // With a minimum of 2 seconds, a seen icon that was gone for 1 second stays seen and sends
        // nothing; after 3 seconds away it is unseen and is reported when 2 more have passed.
        _isVisibleForAnalytics = wasVisible && secondsAgo < CPIconRemoteSettings.visibilityMinTime;
        RequestAnalyticsState(true);
    }

    private void RequestAnalyticsState(bool isVisible)
    {
        // Dropping the earlier wait makes a state hold for the whole time: seen at 0 s and unseen
        // at 1 s, with a minimum of 2, commits only the unseen state, at 3 s.
        StopCommitWait();
        _newAnalyticsVisibState = isVisible;
        commitWait = StartRoutine(CommitAnalyticsState());
    }

    private void StopCommitWait()
    {
        StopRoutine(commitWait);
        commitWait = null;
    }

    private IEnumerator CommitAnalyticsState()
    {
        yield return Wait.Seconds(CPIconRemoteSettings.visibilityMinTime);
        var hasAppeared = _newAnalyticsVisibState && !_isVisibleForAnalytics;
        (_isVisibleForAnalytics, commitWait) = (_newAnalyticsVisibState, null);
        if (hasAppeared)
            SendAnalytics("visible");
    }

    private void SetAnimationState(bool isPlaying)
    {
        _isVisibleForAnimation = isPlaying;
        if (isPlaying)
            animationController?.PlayAnimationSequence();
        else
            animationController?.StopAnimationSequence();
    }
}
