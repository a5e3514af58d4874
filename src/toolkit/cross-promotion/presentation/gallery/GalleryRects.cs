namespace Quil.ToolKit.CrossPromotion.Runtime;

public enum GalleryScaleMode
{
    StretchToFill,
    ScaleAndCrop,
    ScaleToFit,
}

/// <summary>The rectangle arithmetic of the gallery's layout.</summary>
public static class GalleryRects
{
    extension(Rect rect)
    {
        /// <summary>The margins are shares of the rectangle: left, bottom, right, top.</summary>
        public Rect ApplyMargins(Rect margins) => new(
            rect.X + margins.X * rect.Width, rect.Y + margins.Y * rect.Height,
            rect.Width * (1 - margins.X - margins.Width), rect.Height * (1 - margins.Y - margins.Height));

        /// <summary>The margins that turn this rectangle into another.</summary>
        public Rect GetMargins(Rect target) => new(
            (target.XMin - rect.XMin) / rect.Width, (target.YMin - rect.YMin) / rect.Height,
            (rect.XMax - target.XMax) / rect.Width, (rect.YMax - target.YMax) / rect.Height);

        public Rect ScaleRect(float scale) => rect.Resized(rect.Size * scale);

        public Rect Shifted(float x, float y) => new(rect.X + x, rect.Y + y, rect.Width, rect.Height);

        public Rect ApplyScaleMode(Vector2 size, GalleryScaleMode mode) => mode switch
        {
            GalleryScaleMode.ScaleToFit => rect.Resized(size * Math.Min(rect.Width / size.X, rect.Height / size.Y)),
            GalleryScaleMode.ScaleAndCrop => rect.Resized(size * Math.Max(rect.Width / size.X, rect.Height / size.Y)),
            _ => rect,
        };

        /// <summary>The copy of a cell on an endless strip that is nearest to a point.</summary>
        public Rect PlaceClosestForInfiniteScroll(float stripLength, float center) =>
            rect.Center.X - center is var away && Math.Abs(away) >= 0.5f + stripLength / 2
                ? rect.Shifted(-MathF.Round(away / stripLength) * stripLength, 0)
                : rect;

        private Rect Resized(Vector2 size) => new(rect.Center - size / 2, size);
    }
}
