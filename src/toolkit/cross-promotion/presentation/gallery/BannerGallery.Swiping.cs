/*
 * Turns a press into a chain of routines, each of which puts the next into scrollingRoutine.
 * ScrollDrag waits until the pointer has moved far enough, FollowPointer ties the strip to it, and
 * the release leads either to a neighbour or to coasting. Both end in SwipeFinish, which brings
 * the offset to 0. UpdateRoutines must step them, and isSwipeScrolling holds back new banner
 * slides meanwhile.
 */
using System.Collections;
using Quil.ToolKit.LegacyInput;

namespace Quil.ToolKit.CrossPromotion.Runtime;

// A drag moves the icon row freely and lets it coast; above the row it turns one banner.
public sealed partial class BannerGallery
{
    private void OnTouchScreen(Rect cameraRect, Rect iconsRect)
    {
        Vector2 pointer = InputMT.mousePosition;
        if (scrollIconIndex < 0 || totalSize <= 0 || totalProgress < 2 || !cameraRect.Contains(pointer) || IsCovered)
            return;

        var isInRow = pointer.Y < iconsRect.YMax;
        var holdsBanner = !isInRow && !Options.SynchronizeBannersToIcons;
        if (holdsBanner && scrollingRoutine is not null)
            return;

        // A banner drag that begins during such movement is ignored, as putting the banners on the
        // strip then would make them jump.
        var isMoving = scrollBannerTime < 1 || scrollBannerTargetIndex != scrollIconIndex || Math.Abs(scrollIconOffset) > 0.001f;
        // A scroll begun by an arrow or icon is kept, so that a mere tap can resume it; an
        // interrupted swipe is not.
        var previous = isSwipeScrolling ? null : scrollingRoutine;
        // The scale turns pixels into item lengths: above the row on a 1000 pixel wide view,
        // dragging 250 pixels moves a quarter of an item.
        scrollingRoutine =
            ScrollDrag(pointer, 1 / (isInRow ? iconsRect.Height : cameraRect.Width), !isInRow, holdsBanner && isMoving, previous);
        (forceBannerSynchronization, isSwipeScrolling) = (holdsBanner && !isMoving, true);
    }

    private IEnumerator ScrollDrag(Vector2 origin, float scale, bool swipeToNeighbor, bool ignore, IEnumerator? previousRoutine)
    {
        var isDragging = false;
        while (!isDragging && InputMT.GetMouseButton(0))
        {
            isDragging = Vector2.Distance(origin, InputMT.mousePosition) > Options.ScrollDragThreshold;
            yield return null;
        }

        // An interrupted scroll counts on the anchor that it set.
        if (isDragging || previousRoutine is null)
            (scrollIconIndex, scrollIconOffset) = ToNearestIndexOffset();

        if (!isDragging)
        {
            (scrollingRoutine, isSwipeScrolling) = (previousRoutine, false);
            yield break;
        }

        HoldBannersToAnchor();
        InputMT.DragObject = null;
        // Following starts from the present pointer, not from the origin of the press, so the
        // strip does not jump by the threshold.
        if (!ignore)
            scrollingRoutine = FollowPointer(InputMT.mousePosition.X, scale, swipeToNeighbor);
    }

    private IEnumerator FollowPointer(float originX, float scale, bool swipeToNeighbor)
    {
        var (start, speed) = (scrollIconOffset, 0f);
        while (InputMT.GetMouseButton(0))
        {
            var offset = ClampOffset(start - (InputMT.mousePosition.X - originX) * scale);
            // The speed must be taken before SetOffset overwrites the old offset. A higher
            // smoothing keeps more of the old speed: from 2 towards 4 with 0.75 gives 2.5.
            if (Time.Delta > 0)
                speed = Maths.Lerp((offset - scrollIconOffset) / Time.Delta, speed, Options.SwipeSpeedSmoothing);

            SetOffset(offset);
            yield return null;
        }

        scrollingRoutine = swipeToNeighbor ? SwipeToNeighbor(speed) : SwipeDecelerate(speed);
    }

    private IEnumerator SwipeToNeighbor(float speed)
    {
        var direction = Math.Abs(speed) > Options.SwipeSpeedThreshold ? Math.Sign(speed)
            : Math.Abs(scrollIconOffset) > Options.SwipeShiftThreshold / 2 ? Math.Sign(scrollIconOffset)
            : 0;

        // An item that has not joined has no place on the strip, and is passed over.
        if (direction != 0 && scrollIconOffset * direction >= 0
            && ShiftInitializedIndex(scrollIconIndex, direction) is var next && next != scrollIconIndex)
            (scrollIconIndex, scrollIconOffset) = (next, scrollIconOffset - direction);

        // When a neighbour was chosen, an offset of 0.3 has become -0.7 from the next anchor, so
        // settling carries on in the same direction. A flick back towards the old anchor just
        // settles there.
        return SwipeFinish(speed);
    }

    private IEnumerator SwipeDecelerate(float speed)
    {
        speed = Math.Clamp(speed, -Options.SwipeSpeedLimit, Options.SwipeSpeedLimit);
        while (Math.Abs(speed) > Options.SwipeSpeedThreshold)
        {
            var wanted = scrollIconOffset + speed * Time.Delta;
            SetOffset(ClampOffset(wanted));
            // Where ClampOffset cuts the step at an end of the strip, coasting stops at once
            // instead of pushing on.
            if (scrollIconOffset != wanted)
                break;

            speed = ReduceMagnitude(speed, Options.SwipeDeceleration);
            yield return null;
        }

        (scrollIconIndex, scrollIconOffset) = ToNearestIndexOffset();
        scrollingRoutine = SwipeFinish(0);
    }

    /// <summary>Settles on the anchor. The faster the release, the faster it begins.</summary>
    private IEnumerator SwipeFinish(float speed)
    {
        HoldBannersToAnchor();
        // A speed of 0 gives power 1 and leaves the curve alone; speed 3 gives 0.25, which lifts a
        // progress of 0.0625 to 0.5.
        var (start, power) = (scrollIconOffset, 1 / (Math.Abs(speed) + 1));
        for (var done = 0f; done < 1;)
        {
            done = Advanced(done, Options.ScrollDuration);
            SetOffset(Maths.Lerp(start, 0, MathF.Pow(Maths.Clamp01(Options.ScrollCurve.Evaluate(done)), power)));
            yield return null;
        }
    }

    private void HoldBannersToAnchor()
    {
        // With source and target both on the anchor, no slide follows when the banners leave the
        // strip again.
        if (forceBannerSynchronization)
            scrollBannerSourceIndex = scrollBannerTargetIndex = scrollIconIndex;
    }
}
