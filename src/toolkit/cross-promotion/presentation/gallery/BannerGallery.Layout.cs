/*
 * Fits the gallery's root to the camera, then places everything in it for the frame. RefreshLayout
 * asks CalculateElementRects for one rectangle per element, worked out from the camera's pixels,
 * the safe area and the option curves. Icons and banners lie along a strip measured in item
 * lengths, seen from the anchor and offset that the scrolling methods keep. A press is handled
 * last, against the row that was just laid out.
 */
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.LegacyInput;
using static Quil.ToolKit.CrossPromotion.Runtime.GalleryScaleMode;

namespace Quil.ToolKit.CrossPromotion.Runtime;

// The gallery lies before the camera, scaled so that one of its units is a pixel, counted from the bottom left.
public sealed partial class BannerGallery
{
    /// <summary>Shares of the safe area that are kept free too.</summary>
    public Rect SafeAreaMargins;

    public Camera? MainCamera { get => field.OrNull() ?? Camera.Main; set; }

    /// <summary>The distance from the camera's near plane.</summary>
    public float DepthOffset { get; set; } = 15;

    public float DepthScale { get; set; } = 1;

    /// <summary>The nearest height at which an even number of square cells spans the screen.</summary>
    public static float SnapIconsHeight(float iconsHeight, Rect cameraRect) => iconsHeight > 0
        ? cameraRect.Width / (2 * Math.Max(MathF.Round(cameraRect.Width / (2 * iconsHeight)), 1))
        : iconsHeight;

    private void AlignToCamera(Camera camera)
    {
        // OrthographicSize is half the view's height in world units. With size 5, aspect 1.6 and
        // 1600 by 1000 pixels, half is (8, 5) and the scale is 16 / 1600 = 0.01 per pixel.
        var (eye, half) = (camera.Transform, new Vector2(camera.Aspect, 1) * camera.OrthographicSize);
        Transform.SetLocalPose(
            eye.Position - eye.Right * half.X - eye.Up * half.Y + eye.Forward * (camera.NearClip + DepthOffset),
            eye.Rotation,
            new(2 * half.X / camera.PixelWidth, 2 * half.Y / camera.PixelHeight, DepthScale));
    }

    private void RefreshLayout()
    {
        // A camera without pixels would make the scale and the aspect divide by zero.
        if (MainCamera is not { PixelWidth: > 0, PixelHeight: > 0 } camera)
            return;

        AlignToCamera(camera);
        var rects = CalculateElementRects(camera.PixelRect);
        var (view, row) = (rects.Camera, rects.Icons);
        Elements.Background.Display(view, StretchToFill);
        Elements.CloseButton.Display(
            rects.Close.ScaleRect(ElementTimeFactor(0)).ApplyMargins(Options.CloseButtonMargins), ScaleToFit);
        // The arrows stay at size 0 until itemTimes[2] is set, unless the appearance duration is
        // zero or less, which shows them at once.
        Elements.LeftArrow.Display(rects.Left.ScaleRect(ElementTimeFactor(2)).ApplyMargins(Options.ArrowMargins), ScaleToFit);
        Elements.RightArrow.Display(rects.Right.ScaleRect(ElementTimeFactor(2)).ApplyMargins(Options.ArrowMargins), ScaleToFit);
        Elements.BackLine.Display(view with { Height = row.YMax }, StretchToFill);
        // With a row height of 160 and a BackLineMaxGap of 0.5, the line shows while the gap under
        // the row is below 80.
        Elements.BackLine.Enabled = Options.UseIconBackLine && row.YMin < row.Height * Options.BackLineMaxGap;
        Elements.BackGlow.Display(row, ScaleToFit);
        Elements.BackScroll.Display(row, ScaleToFit);
        Elements.AdAlert.Display(rects.AdAlert, ScaleToFit);
        // Without an anchor, CalculateItemOffset would index items with -1.
        if (scrollIconIndex >= 0 && totalSize > 0)
            RefreshItemsLayout(view, row, rects.Banner);
        if (InputMT.GetMouseButtonDown(0))
            OnTouchScreen(view, row);
    }

    private ElementRects CalculateElementRects(Rect pixels)
    {
        var safe = Display.SafeArea.ApplyMargins(SafeAreaMargins);
        var (low, high) = (Vector2.Max(pixels.Min, safe.Min) - pixels.Min, Vector2.Min(pixels.Max, safe.Max) - pixels.Min);
        var view = new Rect(Vector2.Zero, pixels.Size);
        var (height, aspect, unit) = (view.Height, view.Width / view.Height, Math.Min(view.Width, view.Height));
        var portraitOffset = Options.PortraitOffsetCurve.Evaluate(aspect) * height;

        var side = unit * Options.CloseButtonScaleCurve.Evaluate(aspect);
        var close = new Rect(0, height - Math.Max(side, portraitOffset), side, side);
        // For a width of 1000 and a wanted height of 150, 1000 / 300 rounds to 3 pairs of cells,
        // so the row becomes 1000 / 6, about 167, high. A height of 0 means no icons and passes
        // unchanged.
        var rowHeight =
            SnapIconsHeight(Options.UseIcons && !IsSingleBanner ? unit * Options.IconsScaleCurve.Evaluate(aspect) : 0, view);
        var row = new Rect(0, Math.Max(low.Y, portraitOffset - rowHeight), view.Width, rowHeight);

        // The larger band is kept free at both ends, which centres the arrows. With a close button
        // down to 850 of 1000 and a row up to 300, they span 300 to 700.
        var band = Math.Max(height - close.YMin, row.YMax);
        var arrowWidth = Options.UseScrollArrows && !IsSingleBanner ? unit * Options.ArrowsScaleCurve.Evaluate(aspect) : 0;
        var left = new Rect(low.X, band, arrowWidth, height - 2 * band);
        var right = left with { X = high.X - arrowWidth };

        // The banner is only ever raised afterwards, until its middle reaches the view's. Spanning
        // 300 to 600 of 1000, its centre is 450 and it moves up by 50.
        var banner = Rect.MinMax(left.XMax, row.YMax, right.XMin, Math.Min(high.Y, row.YMax + Options.MaxBannerHeight * height));
        var (mark, markWidth) = (Elements.AdAlert.Bounds.Size, unit * Options.AdAlertScaleCurve.Evaluate(aspect));
        return new(
            view, close, row, left, right, banner.Shifted(0, Math.Max(view.Center.Y - banner.Center.Y, 0)),
            new(0, 0, markWidth, markWidth * mark.Y / mark.X));
    }

    /// <summary>How far an element has grown that appears once there are so many items.</summary>
    private float ElementTimeFactor(int itemCount) =>
        Options.ElementAppearanceDuration <= 0 ? 1
        : itemTimes[itemCount] <= 0 ? 0
        : Options.AppearanceCurve.Evaluate(Maths.Clamp01((Time.Now - itemTimes[itemCount]) / Options.ElementAppearanceDuration));

    private void RefreshItemsLayout(Rect view, Rect row, Rect bannerFit)
    {
        // As insets from the screen's edges, the banner's place can be cut out of a screen-sized
        // cell anywhere on the strip.
        var margins = view.GetMargins(bannerFit.ApplyMargins(Options.BannerMargins));
        var (offset, isSynchronized) = (CalculateItemOffset(), forceBannerSynchronization || Options.SynchronizeBannersToIcons);
        for (var index = 0; index < items.Count; index++)
        {
            if (items[index] is not { IsInitialized: true } item)
                continue;

            item.IconPicture.Display(view, CellOnStrip(item, row, row.Height, offset).ApplyMargins(Options.IconMargins));
            var cell = isSynchronized ? CellOnStrip(item, view, view.Width, offset) : IndependentCell(index, view);
            var fit = cell.ApplyMargins(margins);
            item.BannerPicture.Display(view, fit, new(0, view.Center.Y - fit.Center.Y));
        }
    }

    /// <summary>The point of the strip that is in the middle of the screen. A strip with ends keeps an app there.</summary>
    private float CalculateItemOffset() => items[scrollIconIndex].Center
        + (Options.UseInfiniteScroll ? scrollIconOffset % totalSize : ClampOffset(scrollIconOffset));

    private Rect CellOnStrip(BannerGalleryItem item, Rect area, float cellWidth, float offset)
    {
        // The 0.5 turns a centre into a left edge. With the middle at 500, cells of 100, a centre
        // of 2.5 and an offset of 1.5, the cell spans 550 to 650, one cell right of the middle.
        var cell = new Rect(area.Center.X + cellWidth * (item.Center - offset - 0.5f), area.Y, cellWidth, area.Height)
            .ScaleRect(item.Scale);
        return Options.UseInfiniteScroll && cellWidth > 0
            ? cell.PlaceClosestForInfiniteScroll(cellWidth * totalSize, area.Center.X)
            : cell;
    }

    /// <summary>One banner slides out as the next slides in, and the others are parked above the screen.</summary>
    private Rect IndependentCell(int index, Rect view)
    {
        // In direction 1 on a width of 1000, a done of 0.25 puts the target at 750 and the source
        // at -250. At rest both indices are equal, so the slide is 0 and the banner stays put.
        var slide = view.Width * CalculateAutoDirection(scrollBannerSourceIndex, scrollBannerTargetIndex);
        var done = Options.ScrollCurve.Evaluate(scrollBannerTime);
        return index == scrollBannerTargetIndex ? view.Shifted(slide * (1 - done), 0)
            : index == scrollBannerSourceIndex ? view.Shifted(-slide * done, 0)
            : view.Shifted(0, 2 * view.Height);
    }

    private readonly record struct ElementRects(
        Rect Camera, Rect Close, Rect Icons, Rect Left, Rect Right, Rect Banner, Rect AdAlert);
}
