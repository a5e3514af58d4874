/*
 * Keeps the scroll position and moves it, by arrow, by icon, by timer or by relaxing towards the
 * anchor. One routine at a time drives the strip: StartScrolling or a touch stores it in
 * scrollingRoutine, and UpdateRoutines steps it once per call. The anchor jumps to the new item at
 * the start of a scroll while the offset runs down to 0, so the picture moves smoothly.
 * Independent banners notice the changed anchor and slide on a clock of their own.
 */
using System.Collections;
using Quil.ToolKit.ApplicationState;

namespace Quil.ToolKit.CrossPromotion.Runtime;

// The view is anchored to one item, and lies some items' lengths from its middle. The banners follow the anchor.
public sealed partial class BannerGallery
{
    /// <summary>
    /// While this is -1 nothing is anchored, and scrolling, relaxation and the layout of items are
    /// all skipped.
    /// </summary>
    private int scrollIconIndex = -1;
    /// <summary>
    /// Counted in item lengths, so the middle of the screen shows items[scrollIconIndex].Center
    /// plus this.
    /// </summary>
    private float scrollIconOffset;
    private int scrollBannerSourceIndex = -1;
    private int scrollBannerTargetIndex = -1;
    private float scrollBannerTime;
    private IEnumerator? scrollingRoutine;
    private bool isSwipeScrolling;
    /// <summary>
    /// Set while a drag turns the banners themselves, which then lie on the strip like the icons.
    /// </summary>
    private bool forceBannerSynchronization;
    private float idleSince;
    private float arrowsReactedAt;

    /// <summary>The app that the view is anchored to.</summary>
    public string? CurrentTag => items.ElementAtOrDefault(scrollIconIndex)?.BundleInfo.AppTag;

    /// <summary>A parent is answering the gate, and the gallery under it holds still.</summary>
    private static bool IsCovered => AppState.instance.isShowParentalGate;

    /// <summary>The shorter way round the ring; on a tie, the direct one.</summary>
    private int CalculateAutoDirection(int sourceIndex, int targetIndex)
    {
        // On a ring of 5, going from 0 to 4 gives 4, and 8 > 5 turns it into one step back. On a
        // ring of 4, from 0 to 2 is a tie and stays direct.
        var direct = targetIndex - sourceIndex;
        return Options.UseInfiniteScroll && 2 * Math.Abs(direct) > items.Count ? -Math.Sign(direct) : Math.Sign(direct);
    }

    private void ResetScroll()
    {
        scrollIconIndex = scrollBannerSourceIndex = scrollBannerTargetIndex = -1;
        (scrollingRoutine, scrollBannerTime, scrollIconOffset) = (null, 0, 0);
        isSwipeScrolling = forceBannerSynchronization = false;
        idleSince = arrowsReactedAt = Time.Now;
    }

    private void OnTouchArrow(int direction) => StartScrolling(ShiftInitializedIndex(scrollIconIndex, direction), direction);

    private void OnTouchIcon(int index) => StartScrolling(index, CalculateAutoDirection(scrollIconIndex, index));

    private void StartScrolling(int index, int direction)
    {
        // A running scroll is not interrupted; the request is dropped. ScrollTo is an iterator, so
        // the anchor changes only at its first step.
        if (scrollingRoutine is null && scrollIconIndex >= 0)
            (scrollingRoutine, isSwipeScrolling, forceBannerSynchronization) = (ScrollTo(index, direction), false, false);
    }

    /// <summary>The next item in a direction that has joined, or the same when there is none.</summary>
    private int ShiftInitializedIndex(int index, int direction)
    {
        for (var steps = 1; steps < items.Count && index >= 0 && IsValidIndex(index + steps * direction); steps++)
        {
            if (Wrap(index + steps * direction) is var next && items[next].IsInitialized)
                return next;
        }

        return index;
    }

    private bool IsValidIndex(int index) => Options.UseInfiniteScroll || (index >= 0 && index < items.Count);

    /// <summary>
    /// The remainder of a negative number is negative in C#, hence the second pass: with 5 items,
    /// -1 becomes 4.
    /// </summary>
    private int Wrap(int index) => (index % items.Count + items.Count) % items.Count;

    private IEnumerator ScrollTo(int index, int direction)
    {
        if (LoadedItemsCount < 2)
            yield break;

        (var old, scrollIconIndex) = (scrollIconIndex, index);
        // A strip with ends cannot be crossed the other way round, so the order of the indices
        // decides.
        direction = Options.UseInfiniteScroll ? direction : index - old;
        if (direction == 0)
            yield break;

        var goesRound = Math.Sign(index - old) == -Math.Sign(direction);
        // This is the present view as seen from the new anchor. On a ring of 5 full items, going
        // forward from 4 to 0 gives 4.5 - 0.5 - 5 = -1, so the strip moves on by one item instead
        // of running back over four.
        var start =
            scrollIconOffset + items[old].Center - items[index].Center - (goesRound ? Math.Sign(direction) * totalSize : 0);
        var glow = Elements.BackGlow.Opacity;
        for (var done = 0f; done < 1;)
        {
            done = Advanced(done, Options.ScrollDuration);
            // SetOffset is avoided here, since it would light the glow at each icon passed; the
            // glow fades out and in just once per scroll.
            scrollIconOffset = Maths.Lerp(start, 0, Options.ScrollCurve.Evaluate(done));
            Elements.BackGlow.Opacity = EvaluateOpacityCurve(done) * Maths.Lerp(glow, 1, done);
            yield return null;
        }
    }

    // A routine may put its follow-up in its own place.
    private void UpdateRoutines()
    {
        // If the field holds something else after the step, that is the follow-up and must
        // survive; it gets its first step at the next call.
        if (scrollingRoutine is { } routine && !routine.MoveNext() && scrollingRoutine == routine)
            scrollingRoutine = null;
    }

    private void UpdateNonDrivenIcons()
    {
        if (scrollingRoutine is null && scrollIconIndex >= 0)
            SetOffset(ReduceMagnitude(scrollIconOffset, Options.IconRelaxationCurve.Evaluate(Math.Abs(scrollIconOffset))));
    }

    private void UpdateIndependentBanners()
    {
        var isHeld = scrollingRoutine is not null && isSwipeScrolling;
        forceBannerSynchronization &= isHeld;
        scrollBannerTime = Advanced(scrollBannerTime, Options.ScrollDuration);
        // A running slide is finished first. If the anchor changes several times meanwhile, only
        // its last place is slid to.
        if (scrollBannerTime < 1 || isHeld)
            return;

        scrollBannerSourceIndex = scrollBannerTargetIndex;
        if (scrollBannerTargetIndex != scrollIconIndex)
            (scrollBannerTargetIndex, scrollBannerTime) = (scrollIconIndex, 0);
    }

    private void UpdateAutoTriggers()
    {
        if (scrollingRoutine is not null || IsCovered)
            idleSince = arrowsReactedAt = Time.Now;

        if (IsDue(ref arrowsReactedAt, Options.ArrowsTriggerPeriod))
        {
            Elements.LeftArrow.Trigger(touch: false);
            Elements.RightArrow.Trigger(touch: false);
        }

        if (IsDue(ref idleSince, Options.AutoMovePeriod) && Options.AutoMoveDirection != 0)
            (Options.AutoMoveDirection < 0 ? Elements.LeftArrow : Elements.RightArrow).Trigger(touch: true);
    }

    private bool IsDue(ref float since, float period)
    {
        if (period < 0 || Time.Now <= since + period)
            return false;

        // The clock restarts even when too few items are loaded, so a further full period passes
        // before the next try.
        since = Time.Now;
        return LoadedItemsCount > 1;
    }

    /// <summary>Moves the strip. The glow is full behind an icon and gone between two.</summary>
    private void SetOffset(float offset)
    {
        scrollIconOffset = offset;
        var (index, away) = ToNearestIndexOffset();
        Elements.BackGlow.Opacity = items[index].Scale > 0 ? EvaluateOpacityCurve(Math.Abs(away) / items[index].Scale) : 0;
    }

    /// <summary>
    /// The factor runs from one icon (0) to the next (1): both ends give 1 and 0.5 gives 0. A
    /// factor of 0.25 with power 2 gives 0.25.
    /// </summary>
    private float EvaluateOpacityCurve(float factor) =>
        MathF.Pow(Maths.Clamp01(Math.Abs(factor - 0.5f) * 2), Options.BackGlowOpacityPower) * ElementTimeFactor(1);

    /// <summary>
    /// A strip with ends keeps the middle between its first and last apps that have joined, so it never wraps round.
    /// </summary>
    private float ClampOffset(float offset)
    {
        if (Options.UseInfiniteScroll || items.FindIndex(item => item.IsInitialized) is not (>= 0 and var first))
            return offset;

        var last = items.FindLastIndex(item => item.IsInitialized);
        var centre = items[scrollIconIndex].Center;
        // With the anchor at 2.5 and the last joined app at 3.5, an offset of 2 is cut to 1.
        // Centres must not decrease along the list, or Math.Clamp throws.
        return Math.Clamp(centre + offset, items[first].Center, items[last].Center) - centre;
    }

    /// <summary>The same point of the strip, anchored to the item that it lies on.</summary>
    private (int Index, float Offset) ToNearestIndexOffset()
    {
        var point = Maths.Repeat(ClampOffset(scrollIconOffset) + items[scrollIconIndex].Center, totalSize);
        // Searching from the end finds the last item that begins at or before the point. With
        // items at 0, 1, 2 and 3, point 2.3 lies on item 2, whose centre is 2.5, so the offset is
        // -0.2.
        for (var index = items.Count - 1; index >= 0; index--)
        {
            if (items[index].Scale > 0 && items[index].Position <= point)
                return (index, point - items[index].Center);
        }

        return (scrollIconIndex, 0);
    }

    private static float ReduceMagnitude(float value, float perSecond) =>
        Maths.MoveTowards(value, 0, Time.Delta * Math.Max(perSecond, 0));
}
