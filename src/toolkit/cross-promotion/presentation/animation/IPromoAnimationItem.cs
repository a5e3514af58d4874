using System.Collections;

namespace Quil.ToolKit.CrossPromotion.Data;

/// <summary>One motion of a promo: a clip or a script.</summary>
public interface IPromoAnimationItem
{
    bool isPlaying { get; }

    void SetFirstFrame();

    void Stop();

    void HandleOwnerDestroyed();

    IEnumerator SetFirstFrameAsync();

    /// <summary>Takes at least one frame, so it can be repeated without a pause.</summary>
    IEnumerator PlayAsync();
}
