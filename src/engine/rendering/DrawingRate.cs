namespace Quil.Engine;

/// <summary>
/// Decides, frame by frame, whether a host draws the picture. The game's logic keeps every frame; only drawing falls to a
/// lower rate, and only while nobody touches, drags or types and what moves on the screen moves slowly. Any input, and any
/// quick motion, brings back every frame.
/// </summary>
public static class DrawingRate
{
    /// <summary>At rest, one frame in this many is drawn.</summary>
    public const int RestingInterval = 3;

    /// <summary>A motion is smooth while no edge steps further than this, in pixels, between pictures.</summary>
    internal const float SmoothStep = 1;

    // Input draws every frame for this long afterwards, so that what answers it is seen whole.
    private const int FramesAfterInput = 60;

    private static int lastInput = int.MinValue / 2;
    private static int lastDrawn = int.MinValue / 2;
    private static int restingFrame = -1;

    /// <summary>Whether no input has come for a while, so that drawing may slow down.</summary>
    public static bool IsResting => Time.Frame - lastInput >= FramesAfterInput;

    /// <summary>
    /// Whether this frame, at rest, may leave what moves slowly where it was last drawn until it has moved far enough to
    /// be worth drawing again: only for a frame that this pacing decided, so that a host which draws every frame never does.
    /// </summary>
    public static bool HoldsSlowMotions => restingFrame == Time.Frame;

    /// <summary>Whether the coming frame should be drawn, given whether input arrived for it.</summary>
    public static bool ShouldDraw(bool hasInput)
    {
        var frame = Time.Frame + 1;
        if (hasInput || Input.PointerHeld || Input.AnyKey || Input.TouchCount > 0)
            lastInput = frame;

        restingFrame = frame - lastInput >= FramesAfterInput ? frame : -1;
        if (frame - lastInput < FramesAfterInput || frame - lastDrawn >= IntervalFor(ScreenDamage.FastestStep))
        {
            lastDrawn = frame;
            return true;
        }

        return false;
    }

    /// <summary>The most frames between pictures at which something moving this far a frame still steps smoothly.</summary>
    public static int IntervalFor(float step) => step <= 0 ? RestingInterval : Math.Clamp((int)(SmoothStep / step), 1, RestingInterval);
}
