namespace Quil.Engine;

/// <summary>
/// Decides, frame by frame, whether a host draws the picture. The game's logic keeps every frame; only drawing falls to a
/// lower rate, once nobody has touched, dragged or typed for a second and no moment that the child watches is playing:
/// every other frame whatever moves, and fewer where only slow motions remain. Any input, and any such moment, brings back
/// every frame at once.
/// </summary>
public static class DrawingRate
{
    /// <summary>At rest, with only slow motions on the screen, one frame in this many is drawn.</summary>
    public const int RestingInterval = 3;

    /// <summary>At rest, whatever moves, one frame in this many at least is drawn: 30 pictures a second of 60.</summary>
    public const int MovingInterval = 2;

    /// <summary>A motion is smooth while no edge steps further than this, in pixels, between pictures.</summary>
    internal const float SmoothStep = 1;

    // Input draws every frame for this long afterwards, so that what answers it is seen whole.
    private const int FramesAfterInput = 60;

    // The frames in a second that a moment watched is counted in, whatever rate the host keeps.
    private const int FramesPerSecond = 60;

    // A quick motion keeps the quicker rate this long after it slows, so that a hop does not change pace at its top.
    private const int FramesAfterQuickMotion = 30;

    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>Whether no input has come for a while and nothing is watched, so that drawing may slow down.</summary>
    public static bool IsResting => IsRestingAt(Time.Frame);

    /// <summary>
    /// Whether this frame, at rest, may leave what moves slowly where it was last drawn until it has moved far enough to
    /// be worth drawing again: only for a frame that this pacing decided, so that a host which draws every frame never does.
    /// </summary>
    public static bool HoldsSlowMotions => Game.RestingFrame == Time.Frame;

    /// <summary>
    /// Whether this pacing left this frame out of the pictures and the host draws none of it, so that work whose sole result
    /// is drawn may wait for the next one that is drawn; never on a host that draws every frame.
    /// </summary>
    public static bool LeftOut => Game.LeftOutFrame == Time.Frame && Graphics.SkipsFrames;

    /// <summary>
    /// For work whose sole result is drawn and that moves by the time that passes: whether this frame is left out, its
    /// seconds then owed; otherwise the seconds to move by, those of the frames left out since the last drawn one and this
    /// frame's, and the owed ones forgotten.
    /// </summary>
    public static bool LeftOutOwing(ref float owed, out float seconds)
    {
        owed += Time.Delta;
        if (LeftOut)
        {
            seconds = 0;
            return true;
        }

        (seconds, owed) = (owed, 0);
        return false;
    }

    /// <summary>
    /// Has every frame drawn for so long from now: for a moment of a game that the child watches, such as a round's end, a
    /// cheer or a letter that is led somewhere.
    /// </summary>
    public static void Watch(float seconds)
    {
        if (seconds > 0)
            Game.WatchedUntil = Math.Max(Game.WatchedUntil, Time.Frame + 1 + (int)MathF.Ceiling(Math.Min(seconds, 60) * FramesPerSecond));
    }

    /// <summary>Whether the coming frame should be drawn, given whether input arrived for it.</summary>
    public static bool ShouldDraw(bool hasInput)
    {
        var game = Game;
        var frame = Time.Frame + 1;
        if (hasInput || Input.PointerHeld || Input.AnyKey || Input.TouchCount > 0)
            game.LastInput = frame;

        var resting = IsRestingAt(frame);
        game.RestingFrame = resting ? frame : -1;
        var interval = IntervalFor(Graphics.Round.Motion.FastestStep);
        if (interval < RestingInterval)
            game.LastQuick = frame;
        else if (frame - game.LastQuick < FramesAfterQuickMotion)
            interval = MovingInterval;

        if (!resting || frame - game.LastDrawn >= interval)
        {
            game.LastDrawn = frame;
            return true;
        }

        game.LeftOutFrame = frame;
        return false;
    }

    /// <summary>
    /// The frames between pictures at rest for something moving this far a frame: the most at which it still steps smoothly,
    /// but never fewer than <see cref="MovingInterval"/>, since at 30 pictures a second a quick motion still looks even.
    /// </summary>
    public static int IntervalFor(float step) =>
        step <= 0 ? RestingInterval : Math.Clamp((int)(SmoothStep / step), MovingInterval, RestingInterval);

    private static bool IsRestingAt(int frame) => frame - Game.LastInput >= FramesAfterInput && frame >= Game.WatchedUntil;

    private sealed class State
    {
        public int LastQuick = int.MinValue / 2;
        public int LastInput = int.MinValue / 2;
        public int WatchedUntil = int.MinValue / 2;
        public int LastDrawn = int.MinValue / 2;
        public int RestingFrame = -1;
        public int LeftOutFrame = -1;
    }
}
