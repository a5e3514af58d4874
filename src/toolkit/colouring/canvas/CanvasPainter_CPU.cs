using Quil.ToolKit.Extensions.Engine.MathUtilities;
using Quil.ToolKit.Utilities.ImageProcessing;

namespace Quil.ToolKit.LegacyDrawing;

/// <summary>The canvas that blends stamps into each tile's raster, and uploads a tile once however many touched it.</summary>
public sealed class CanvasPainter_CPU : CanvasPainter
{
    private readonly PixmapPainter pixmap_painter = new();
    private bool prev_eraser_mode;
    private CanvasPainterBrush? PrevBrush;
    private Pixmap<Color32>? PrevBrush_CachedPixmap;
    private SkipmapCache? PrevBrush_CachedSkipmap;

    public CanvasPainter_CPU() => use_pixmap = true;

    public Pixmap<Color32>? BakedBrushPixmap => pixmap_painter.Brush;

    public uint[]? Skipmap => pixmap_painter.Skipmap;

    public bool IsStroke => pixmap_painter.IsStroke;

    /// <summary>The canvas pixel on which the latest stamp's first pixel lies.</summary>
    public int BlitX { get; private set; }

    public int BlitY { get; private set; }

    /// <summary>Makes the latest stamp on any raster whose first pixel lies at canvas pixel (-ofsX, -ofsY).</summary>
    public void PaintPixmap(Pixmap<Color32> pixmap, int ofsX, int ofsY)
    {
        if (BakedBrushPixmap is null)
            return;

        var (x, y) = (ofsX + BlitX, ofsY + BlitY);
        if (EraserMode)
            pixmap_painter.Paint(pixmap, x, y, default(PaintOp_Erase));
        else if (PaintMode == PaintModes.Add)
            pixmap_painter.Paint(pixmap, x, y, default(PaintOp_Add));
        else if (PaintMode == PaintModes.AlphaMax)
            pixmap_painter.Paint(pixmap, x, y, default(PaintOp_AlphaMax));
        else
            pixmap_painter.Paint(pixmap, x, y, default(PaintOp_AlphaBlend));
    }

    protected override void OnBegin()
    {
        CheckBrushChanges();
        if (EraserMode != prev_eraser_mode)
            pixmap_painter.EndStroke();
        prev_eraser_mode = EraserMode;
    }

    protected override void OnPaint(float x, float y)
    {
        CheckBrushChanges();
        if (BakedBrushPixmap is not { } stamp)
            return;

        (BlitX, BlitY) = Int2D.Round(new Vector2(x, y)) - stamp.Size / 2;
        pixmap_painter.Move(BlitX, BlitY);
    }

    protected override void OnPaintTile(float x, float y, TextureTile tile) =>
        PaintPixmap(tile.pixmap!, -tile.Origin.X, -tile.Origin.Y);

    protected override void UpdateTile(TextureTile tile) => tile.pixmap!.ToTexture(tile.texture_front!);

    protected override void OnDispose()
    {
        pixmap_painter.SetBrush(null);
        (PrevBrush, PrevBrush_CachedPixmap, PrevBrush_CachedSkipmap) = (null, null, null);
    }

    // A brush makes new caches whenever it changes, so their identities tell it all.
    private void CheckBrushChanges()
    {
        if (Brush == PrevBrush && (Brush is null
            || (Brush.CachedPixmap == PrevBrush_CachedPixmap && Brush.CachedSkipmap == PrevBrush_CachedSkipmap)))
            return;

        (PrevBrush, PrevBrush_CachedPixmap, PrevBrush_CachedSkipmap) = (Brush, Brush?.CachedPixmap, Brush?.CachedSkipmap);
        pixmap_painter.SetBrush(PrevBrush_CachedPixmap, PrevBrush_CachedSkipmap);
    }
}
