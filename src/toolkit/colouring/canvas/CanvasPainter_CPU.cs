using Quil.ToolKit.Extensions.Engine.MathUtilities;
using Quil.ToolKit.Utilities.ImageProcessing;

namespace Quil.ToolKit.LegacyDrawing;

/// <summary>The canvas that blends stamps into each tile's raster, and uploads a tile once however many touched it.</summary>
public sealed class CanvasPainter_CPU : CanvasPainter
{
    private readonly PixmapPainter pixmapPainter = new();
    private bool wasErasing;

    public CanvasPainter_CPU() => UsePixmap = true;

    public Pixmap<Color32>? BakedBrushPixmap => pixmapPainter.Brush;

    public uint[]? Skipmap => pixmapPainter.Skipmap;

    public bool IsStroke => pixmapPainter.IsStroke;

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
            pixmapPainter.Paint(pixmap, x, y, default(PaintOp_Erase));
        else if (PaintMode == PaintModes.Add)
            pixmapPainter.Paint(pixmap, x, y, default(PaintOp_Add));
        else if (PaintMode == PaintModes.AlphaMax)
            pixmapPainter.Paint(pixmap, x, y, default(PaintOp_AlphaMax));
        else
            pixmapPainter.Paint(pixmap, x, y, default(PaintOp_AlphaBlend));
    }

    protected override void OnBegin()
    {
        CheckBrushChanges();
        if (EraserMode != wasErasing)
            pixmapPainter.EndStroke();
        wasErasing = EraserMode;
    }

    protected override void OnPaint(float x, float y)
    {
        CheckBrushChanges();
        if (BakedBrushPixmap is not { } stamp)
            return;

        (BlitX, BlitY) = Int2D.Round(new Vector2(x, y)) - stamp.Size / 2;
        pixmapPainter.Move(BlitX, BlitY);
    }

    protected override void OnPaintTile(float x, float y, TextureTile tile) =>
        PaintPixmap(tile.pixmap!, -tile.Origin.X, -tile.Origin.Y);

    protected override void UpdateTile(TextureTile tile) => tile.pixmap!.ToTexture(tile.texture_front!);

    protected override void OnDispose() => pixmapPainter.SetBrush(null);

    // A brush makes a new raster whenever it changes, so the raster's identity tells it all.
    private void CheckBrushChanges()
    {
        if (Brush?.CachedPixmap != pixmapPainter.Brush)
            pixmapPainter.SetBrush(Brush?.CachedPixmap, Brush?.CachedSkipmap);
    }
}
