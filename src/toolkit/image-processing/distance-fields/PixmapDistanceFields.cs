using Quil.ToolKit.Extensions.Engine.MathUtilities;
using Quil.ToolKit.Utilities.ImageProcessing.Algorithms.DistanceField;

namespace Quil.ToolKit.Utilities.ImageProcessing;

/// <summary>Builds distance fields from rasters of any pixel type.</summary>
public static class PixmapDistanceFields
{
    public static void DistanceTransform(this Pixmap<Int2D> pixmap) => EuclideanDistanceField.DistanceTransform(pixmap);

    public static void DistanceTransform(this Pixmap<Short2D> pixmap) => EuclideanDistanceField.DistanceTransform(pixmap);

    public static void DistanceTransform(this Pixmap<int> pixmap) => EuclideanDistanceField.DistanceTransform(pixmap);

    public static void DistanceTransform(this Pixmap<float> pixmap) => EuclideanDistanceField.DistanceTransform(pixmap);

    /// <summary>The offset from each pixel to the nearest one that matches.</summary>
    public static Pixmap<Int2D> DistanceField<T>(this Pixmap<T> pixmap, Func<T, bool> predicate)
    {
        var field = pixmap.Convert(pixel => predicate(pixel) ? default : pixmap.Size * 2);
        field.DistanceTransform();
        return field;
    }

    /// <summary>
    /// Squared distances; the conversion gives a feature's starting value, or a negative number for no feature.
    /// </summary>
    public static Pixmap<int> DistanceField<T>(this Pixmap<T> pixmap, Func<T, int> conversion)
    {
        var far = 4 * pixmap.Size.SquaredMagnitude;
        var field = pixmap.Convert(pixel => conversion(pixel) is >= 0 and var cost ? cost : far);
        field.DistanceTransform();
        return field;
    }

    public static Pixmap<float> DistanceField<T>(this Pixmap<T> pixmap, Func<T, float> conversion)
    {
        var far = 4 * ((float)pixmap.Width * pixmap.Width + (float)pixmap.Height * pixmap.Height);
        var field = pixmap.Convert(pixel => conversion(pixel) is >= 0 and var cost ? cost : far);
        field.DistanceTransform();
        return field;
    }

    /// <summary>
    /// Distances in source pixels, positive outside the shape. Quality is the oversampling of the working raster.
    /// </summary>
    public static Pixmap<float> SignedDistanceField<T>(this Pixmap<T> pixmap, Func<T, bool> predicate, float scale, float quality)
    {
        var size = Int2D.Round((Vector2)pixmap.Size * scale);
        var working = Int2D.Max(Int2D.Round((Vector2)size * quality), pixmap.Size);
        var mask = pixmap.Convert(pixel => predicate(pixel) ? 0 : -1);
        mask.Resample(working.X, working.Y);

        var toInside = mask.DistanceField(outside => outside);
        var toOutside = mask.DistanceField(outside => ~outside);
        var unit = ((float)pixmap.Width / working.X + (float)pixmap.Height / working.Y) * 0.5f;
        var field = toInside.Convert((index, _, _, squared) =>
            unit * (MathF.Sqrt(squared) - MathF.Max(MathF.Sqrt(toOutside.Pixels[index]) - 1, 0)));
        field.Resample(size.X, size.Y);
        return field;
    }
}
