using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Extensions.Engine.ColorUtilities;
using Quil.ToolKit.Utilities.ImageProcessing;

namespace Quil.ToolKit.LegacyDrawing;

/// <summary>A shape (a texture, a raster, or a disc when there is neither) at a size and in a colour, ready to stamp.</summary>
public sealed class CanvasPainterBrush
{
    private Vector2 proportions;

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
    public Texture? CachedTexture { get; private set; }

    /// <summary>The uncoloured shape at the brush's size.</summary>
    public Pixmap<Color32>? ResizedPixmap { get; private set; }

    /// <summary>What is stamped. Every change makes a new one.</summary>
    public Pixmap<Color32>? CachedPixmap { get; private set; }

    public SkipmapCache? CachedSkipmap { get; private set; }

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
        if (CachedTexture != BrushTexture)
            CachedTexture.Dispose();
        (BrushTexture, BrushPixmap, BrushSize) = (texture, pixmap, size);
        (CachedTexture, ResizedPixmap) = (null, null);
        if (size == 0)
            return;

        var original = texture is null ? pixmap : (Pixmap<Color32>)texture;
        var side = Math.Max(Maths.RoundToInt(size), 1);
        ResizedPixmap = original?.Resampled(side, side, keepAspect: true) ?? PixmapPainter.CircleBrush(size, feather: 1);
        CachedTexture = texture ?? (ResizedPixmap.Count > 0 ? ResizedPixmap.ToTexture(mipmap: false).MarkGC() : null);
        proportions = original is null ? Vector2.One : (Vector2)original.Size / original.Size.Max();
    }

    private void Recolor(Color32 color)
    {
        BrushColor = color;
        CachedPixmap = ResizedPixmap?.Convert(pixel => pixel.Multiply(color));
        CachedSkipmap = CachedPixmap is null ? null : new SkipmapCache(CachedPixmap);
    }
}
