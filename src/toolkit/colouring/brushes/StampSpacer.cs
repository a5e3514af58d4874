using Quil.ToolKit.Extensions.Engine.MathUtilities;

namespace Quil.ToolKit.LegacyDrawing;

/// <summary>Spaces a stroke's stamps by the length of its path, so that they lie evenly at any speed.</summary>
internal struct StampSpacer
{
    private Int2D last_paint_pos;
    private float paint_length;

    /// <summary>Moves on to the stroke's next point and stamps there if it is due. Returns the length of the move.</summary>
    public float Step(
        CanvasPainter canvas, Int2D point, bool isFirst, CanvasBrushPreset preset,
        CanvasBrushPreset.DrawableBrushCollection brushes, float intervalScale = 1)
    {
        var length = isFirst ? 0 : Int2D.Distance(last_paint_pos, point);
        last_paint_pos = point;
        paint_length += length;

        var isDue = isFirst || paint_length >= preset.interval * brushes.current_brush.BrushSize * intervalScale;
        if (isDue)
            paint_length = 0;
        if (isDue && !isFirst)
            brushes.Advance(preset.random);

        canvas.Brush = isDue ? brushes.current_brush : null;
        canvas.Paint(point.X, point.Y);
        return length;
    }
}
