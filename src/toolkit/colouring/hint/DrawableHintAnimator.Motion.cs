using Quil.ToolKit.Extensions.Engine.MathUtilities;

namespace Quil.ToolKit.LegacyDrawing;

// How the hand gets from one point of a stroke to the next.
public sealed partial class DrawableHintAnimator
{
    private float? fade_time_start;
    private float time_to_unpause;
    private bool has_prev_waypoint;
    private bool has_next_waypoint;

    // 1 once the rest at the first point is asked for, 2 once the rest at the end has been given too.
    private int is_paused;

    /// <summary>Where the hand comes from, at the depth of the zone.</summary>
    public Vector3 AbsInitialPos => OnScreen(initial_pos).To3D((guide?.Zone.Transform ?? Transform).Position.Z);

    /// <summary>The next point of the stroke, or, with none left, the way back to where the hand came from.</summary>
    private Vector3 CurrentWaypoint()
    {
        if (guide?.Waypoint is { } waypoint)
            return waypoint;

        if (DriveMouse && DontHide)
            ClearDrawables();
        if (!UseFade)
        {
            if (is_paused == 1)
                time_to_unpause = Time.Now + painting_pause;
            is_paused = 2;
        }

        return AbsInitialPos;
    }

    private static Vector2 OnScreen(Vector2 fraction) =>
        Camera.Main!.ScreenToWorld(fraction * new Vector2(Display.Width, Display.Height));

    /// <summary>Spends this frame's time on the way; true when the hand reached a point.</summary>
    private bool MoveHand()
    {
        var corner = OnScreen(Vector2.Zero);
        var pace = speed * MathF.Min((OnScreen(Vector2.Right) - corner).Length, (OnScreen(Vector2.Up) - corner).Length);
        var reachedPoint = false;
        ShowHand();
        for (var seconds = Time.Delta; seconds > 0 && pace > 0;)
        {
            var (position, target) = ((Vector2)Transform.Position, CurrentWaypoint());
            var distance = Vector2.Distance(position, target);
            if (UseFade && (fade_time_start is not null || distance > FadeDistance))
            {
                seconds = FadeOver(target, fade_time_start ??= Time.Now - seconds);
                continue;
            }

            Transform.Position = Vector2.MoveTowards(position, target, seconds * pace).To3D(target.Z);
            seconds -= distance / pace;
            if (seconds < 0)
                break;

            reachedPoint = true;
            if (!SelectNextWaypoint())
            {
                Broadcast("IterationEnd", StateMachineEventIterationEnd);
                break;
            }
        }

        return reachedPoint;
    }

    /// <summary>Fades out where the hand is and in at the target. Returns the seconds left over once that is done.</summary>
    private float FadeOver(Vector3 target, float since)
    {
        var halves = FadeTime > 0 ? (Time.Now - since) / FadeTime : 2;
        var alpha = halves < 1 ? (has_prev_waypoint ? 1 - halves : 0) : (has_next_waypoint ? MathF.Min(halves - 1, 1) : 0);
        if (hand_renderer?.Material is { } material)
            material.Color = material.Color.WithAlpha(alpha);
        if (halves >= 1)
            Transform.Position = target;
        if (halves >= 2)
            fade_time_start = null;
        return (halves - 2) * FadeTime;
    }

    private bool SelectNextWaypoint()
    {
        if (guide?.Waypoint is null)
        {
            HideHand();
            wait_period = wait_usual;
            if (DriveMouse)
                ClearDrawables();
            return has_next_waypoint = false;
        }

        if (!UseFade && path_counter <= 1 && guide.IsAtEntry)
            (is_paused, time_to_unpause) = (1, Time.Now + painting_pause);
        if (!guide.Advance())
            NextPathOrDrawable(wrap: false);
        has_prev_waypoint = true;
        return has_next_waypoint = guide?.Waypoint is not null;
    }
}
