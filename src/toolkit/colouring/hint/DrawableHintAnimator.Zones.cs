/*
 * Keeps the list of zones that wait for a hint, and the guide to the strokes of the one the hand
 * is writing. Zones enter through SetDrawable. Each frame UpdateDrawables drops those no longer
 * being drawn and moves on from a current zone that wants no hint, while the moving hand asks for
 * the next path or zone when a path is done. A null guide means that no zone is current.
 */
using System.Diagnostics.CodeAnalysis;
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.LegacyDrawing;

// Which of the waiting zones the hand attends to.
public sealed partial class DrawableHintAnimator
{
    private readonly List<ContourDrawable> drawables = [];
    private StrokeGuide? guide;
    private int drawable_counter;
    private int path_counter;

    private int drawable_index => guide is null ? -1 : drawables.IndexOf(guide.Zone);

    /// <summary>The zone is being drawn and, when it matters for the moment, wants a hint.</summary>
    public static bool IsValidDrawable([NotNullWhen(true)] ContourDrawable? zone, bool temporarily) =>
        zone.IsAlive() && zone.DrawingEnabled && (!temporarily || zone.ShowHintAnimation);

    public static List<PaintPath>? GetValidPaintPaths(ContourDrawable? zone) =>
        IsValidDrawable(zone, temporarily: true) && zone.deriv_info.Metadata?.PaintPaths is { Count: > 0 } paths ? paths : null;

    /// <summary>A zone announces that it waits to be coloured.</summary>
    public void SetDrawable(ContourDrawable zone)
    {
        if (!wait_intial_only_once)
            wait_period = wait_initial;
        if (!IsValidDrawable(zone, temporarily: false) || drawables.Contains(zone))
            return;

        drawables.Add(zone);
        // Later zones only queue; they get their turn when the hand moves on from the current one.
        if (drawables.Count == 1)
            SetCurrentDrawable(zone);
    }

    public void ClearCurrentDrawable() => guide = null;

    public void ClearDrawables()
    {
        ClearCurrentDrawable();
        drawables.Clear();
    }

    /// <summary>How many zones want a hint, from the current one on.</summary>
    public int CountCandidateDrawables() =>
        guide is null ? 0 : drawables.Skip(drawable_index).Count(zone => zone.ShowHintAnimation);

    private void UpdateDrawables()
    {
        drawables.RemoveAll(static zone => !IsValidDrawable(zone, temporarily: false));
        if (!IsValidDrawable(guide?.Zone, temporarily: true))
            SelectNextDrawable(wrap: true);
    }

    private void NextPathOrDrawable(bool wrap)
    {
        if (!FindNearestPath())
            SelectNextDrawable(wrap);
    }

    private bool FindNearestPath()
    {
        var found = guide?.FindNearestPath(Transform.Position) ?? false;
        // Restart sets the count back to 0, and a hand that does not fade rests at the entry only
        // while it is at most 1.
        path_counter += found ? 1 : 0;
        return found;
    }

    private void SelectNextDrawable(bool wrap)
    {
        // Read before the guide is cleared, because the index is derived from it.
        var previous = drawable_index;
        ClearCurrentDrawable();
        // Wrapping ends on the previous zone itself: with three zones and previous 1 it tries 2, 0
        // and 1, and without wrapping only 2. If none wants a hint, the guide stays null.
        var end = wrap ? previous + 1 + drawables.Count : drawables.Count;
        for (var i = previous + 1; i < end; i++)
        {
            if (drawables[i % drawables.Count] is not { ShowHintAnimation: true } zone)
                continue;

            SetCurrentDrawable(zone);
            return;
        }
    }

    private void SetCurrentDrawable(ContourDrawable zone)
    {
        // A setting of 0 gives false here; Restart turns it to true once a path has been shown.
        react_to_user = Maths.RoundToInt(ReactToUser) > 0;
        drawable_counter++;
        InitHandRenderer();
        // Marks the hand as hidden even when DontHide keeps it visible, so the next demonstration
        // waits its time and begins with Restart.
        HideHand();
        guide = GetValidPaintPaths(zone) is { } paths ? new StrokeGuide(zone, paths) : null;
        if (guide is not null)
        {
            (time_since_hint, is_paused) = (Time.Now, 0);
            FindNearestPath();
        }

        Broadcast("SetDrawable", StateMachineEventSetDrawable);
    }
}
