/*
 * Plays, stops and poses one named clip on a player that the intro and background may share,
 * tracking with isPlaying whether this motion started it.
 */
using System.Collections;
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.CrossPromotion.Data;

/// <summary>A motion that is one clip. Once the clip or its player is gone it does nothing.</summary>
public sealed class PromoAnimationClip(ClipPlayer animation, string clipName) : IPromoAnimationItem
{
    public bool isPlaying { get; private set; }

    /// <summary>
    /// Looked up at each use, so a destroyed player or a removed clip turns the calls into no-ops.
    /// </summary>
    private ClipPlayer? Player => animation.OrNull()?[clipName] is null ? null : animation;

    public float GetClipLength() => Player?[clipName]?.Length ?? 0;

    public void SetFirstFrame() => Player?.SetFirstFrameOfAnimation(clipName);

    public void Stop()
    {
        // Without this check, stopping an idle motion would cut off the other one on the same
        // player.
        if (isPlaying)
            Player?.Stop();

        isPlaying = false;
    }

    public void HandleOwnerDestroyed() => isPlaying = false;

    public IEnumerator SetFirstFrameAsync()
    {
        SetFirstFrame();
        yield return Wait.EndOfFrame;
    }

    public IEnumerator SetLastFrameAsync()
    {
        Player?.SetLastFrameOfAnimation(clipName);
        yield return Wait.EndOfFrame;
    }

    public IEnumerator PlayAsync()
    {
        isPlaying = true;
        Player?[clipName]?.Time = 0;
        Player?.Play(clipName);
        // Waits a frame before the first test, so even a missing clip takes one.
        do
            yield return null;
        while (Player is { IsPlaying: true });
        isPlaying = false;
    }
}
