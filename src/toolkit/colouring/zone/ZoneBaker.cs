using Quil.ToolKit.Utilities.ImageProcessing;

namespace Quil.ToolKit.LegacyDrawing;

/// <summary>Turns a zone's four distance fields into coverages, and those into the picture of the blank zone.</summary>
internal static class ZoneBaker
{
    /// <summary>
    /// Per pixel, how much belongs to the filling (red), the paintable inside (green), the outline (blue) and the dashes.
    /// A positive offset grows a region.
    /// </summary>
    public static Pixmap<Color32> Mask(Pixmap<Color32> fields, Vector2 fieldSize, Vector4 offsets, float dashContourRatio)
    {
        var levelsPerPixel = (fieldSize / fields.Size).Length / 255;
        var (red, green) = (Ramp(levelsPerPixel, offsets.X), Ramp(levelsPerPixel, offsets.Y));
        var (blue, alpha) = (Ramp(levelsPerPixel, offsets.Z), Ramp(levelsPerPixel, offsets.W));
        return fields.Convert(field =>
        {
            var dash = Math.Clamp((int)(field.A + dashContourRatio * (field.B - field.A)), 0, 255);
            return new Color32(red[field.R], green[field.G], blue[field.B], alpha[dash]);
        });
    }

    /// <summary>
    /// Dashes over outline over the stronger of filling and inside. A colour with no alpha leaves its region out.
    /// </summary>
    public static Pixmap<Color32> Picture(Pixmap<Color32> mask, Color32 filling, Color32 inside, Color32 outline, Color32 dash) =>
        mask.Convert(coverage =>
        {
            var (r, g) = (Weight(coverage.R, filling), Weight(coverage.G, inside));
            var (b, a) = (Weight(coverage.B, outline), Weight(coverage.A, dash));
            var ground = r < g ? inside : filling;
            return (a, b) switch
            {
                (255, _) => dash.WithAlpha(255),
                ( > 0, _) => DashEdge(ground, Mix(outline, dash, a), Mix(b, dash.A, a)),
                (_, 255) => outline.WithAlpha(255),
                (_, > 0) => Mix(ground, outline, b),
                _ => r != 0 ? filling : inside.WithAlpha(Mix(0, inside.A, g)),
            };
        });

    /// <summary>The painting over the filling colour, wherever the mask's red marks the filling.</summary>
    public static Pixmap<Color32> OverFilling(Pixmap<Color32> painting, Pixmap<Color32> mask, Color32 filling, float opacity) =>
        painting.Convert((index, _, _, paint) =>
        {
            var fillingAlpha = Math.Min((int)(mask.Pixels[index].R * opacity), 255);
            return fillingAlpha > 0 ? default(PaintOp_AlphaBlend).Apply(paint, filling.WithAlpha((byte)fillingAlpha)) : paint;
        });

    // The coverage for each of a field's 256 levels.
    private static byte[] Ramp(float levelsPerPixel, float offset)
    {
        var gain = (int)MathF.Min(MathF.Round(1 / (2 * levelsPerPixel)), 255);
        var width = 255 / Math.Max(gain, 1);
        var cutoff = (int)((0.5f - levelsPerPixel * offset) * 255);
        return [.. Enumerable.Range(-cutoff, 256).Select(above => (byte)(above <= 0 ? 0 : above >= width ? 255 : above * gain))];
    }

    private static int Weight(byte coverage, Color32 color) => color.A == 0 ? 0 : coverage;

    private static Color32 DashEdge(Color32 ground, Color32 line, byte weight) => Mix(ground, line.WithAlpha(weight), weight);

    private static Color32 Mix(Color32 from, Color32 to, int t) =>
        new(Mix(from.R, to.R, t), Mix(from.G, to.G, t), Mix(from.B, to.B, t), Mix(from.A, to.A, t));

    private static byte Mix(int from, int to, int t) => (byte)((from * (255 - t) + to * t + 255) >> 8);
}
