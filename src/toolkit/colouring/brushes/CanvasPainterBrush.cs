using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Extensions.Engine.ColorUtilities;
using Quil.ToolKit.Extensions.Engine.MathUtilities;
using Quil.ToolKit.Utilities.ImageProcessing;

namespace Quil.ToolKit.LegacyDrawing;

/// <summary>A shape (a texture, a raster, or a disc when there is neither) at a size and in a colour, ready to stamp.</summary>
/// <remarks>
/// The rasters are made when they are first asked for: a brush is often set at one size and then at another straight away,
/// and resampling a large shape for a size that is never stamped would cost a long frame.
/// </remarks>
public sealed class CanvasPainterBrush
{
    private Vector2 proportions;
    private Texture? cachedTexture;
    private Pixmap<Color32>? resizedPixmap;
    private Pixmap<Color32>? cachedPixmap;
    private SkipmapCache? cachedSkipmap;
    private bool isShaped = true;
    private bool isColoured = true;

    public CanvasPainterBrush()
    {
    }

    public CanvasPainterBrush(Texture? texture, float size, Color32 color) => Set(texture, size, color);

    public CanvasPainterBrush(Pixmap<Color32> pixmap, float size, Color32 color) => Set(pixmap, size, color);

    public Texture? BrushTexture { get; private set; }

    public Pixmap<Color32>? BrushPixmap { get; private set; }

    /// <summary>The longer side in canvas pixels. At 0 the brush stamps nothing.</summary>
    public float BrushSize { get; private set; }

    public Color32 BrushColor { get; private set; }

    /// <summary>The uncoloured shape as a texture.</summary>
    public Texture? CachedTexture => Shaped().cachedTexture;

    /// <summary>The uncoloured shape at the brush's size.</summary>
    public Pixmap<Color32>? ResizedPixmap => Shaped().resizedPixmap;

    /// <summary>What is stamped. Every change makes a new one.</summary>
    public Pixmap<Color32>? CachedPixmap => Coloured().cachedPixmap;

    public SkipmapCache? CachedSkipmap => Coloured().cachedSkipmap;

    public float Width => BrushSize * proportions.X;

    public float Height => BrushSize * proportions.Y;

    /// <summary>True when anything changed. Size 0 takes the shape's own size.</summary>
    public bool Set(Texture? texture, float size, Color32 color) =>
        Set(texture, null, size > 0 ? size : Math.Max(texture?.Width ?? 0, texture?.Height ?? 0), color);

    /// <inheritdoc cref="Set(Texture?, float, Color32)"/>
    public bool Set(Pixmap<Color32> pixmap, float size, Color32 color) =>
        Set(null, pixmap, size > 0 ? size : pixmap.Size.Max(), color);

    public void Clear() => Set(null, null, 0, Color32.White);

    private bool Set(Texture? texture, Pixmap<Color32>? pixmap, float size, Color32 color)
    {
        var sameShape = texture == BrushTexture && pixmap == BrushPixmap && size == BrushSize;
        if (sameShape && color == BrushColor)
            return false;

        if (!sameShape)
            Reshape(texture, pixmap, size);
        Recolor(color);
        return true;
    }

    private void Reshape(Texture? texture, Pixmap<Color32>? pixmap, float size)
    {
        if (cachedTexture != BrushTexture)
            cachedTexture.Dispose();
        (BrushTexture, BrushPixmap, BrushSize) = (texture, pixmap, size);
        (cachedTexture, resizedPixmap, isShaped) = (null, null, size == 0);
        var shapeSize = texture is null ? pixmap?.Size : new Int2D(texture.Width, texture.Height);
        proportions = shapeSize is { } sides && sides.Max() > 0 ? (Vector2)sides / sides.Max() : Vector2.One;
    }

    private void Recolor(Color32 color)
    {
        BrushColor = color;
        (cachedPixmap, cachedSkipmap, isColoured) = (null, null, false);
    }

    private CanvasPainterBrush Shaped()
    {
        if (isShaped)
            return this;

        isShaped = true;
        var original = BrushTexture is null ? BrushPixmap : (Pixmap<Color32>)BrushTexture;
        var side = Math.Max(Maths.RoundToInt(BrushSize), 1);
        resizedPixmap = original?.Resampled(side, side, keepAspect: true) ?? PixmapPainter.CircleBrush(BrushSize, feather: 1);
        cachedTexture = BrushTexture ?? (resizedPixmap.Count > 0 ? resizedPixmap.ToTexture(mipmap: false).MarkGC() : null);
        return this;
    }

    private CanvasPainterBrush Coloured()
    {
        if (isColoured)
            return this;

        isColoured = true;
        cachedPixmap = Shaped().resizedPixmap?.Convert(pixel => pixel.Multiply(BrushColor));
        cachedSkipmap = cachedPixmap is null ? null : new SkipmapCache(cachedPixmap);
        return this;
    }
}
