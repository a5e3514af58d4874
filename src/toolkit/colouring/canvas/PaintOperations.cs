namespace Quil.ToolKit.LegacyDrawing;

/// <summary>Lowers the alpha and leaves the colour.</summary>
public readonly struct PaintOp_Erase : IPixelOperation<Color32>
{
    public Color32 Apply(Color32 brush, Color32 target) => target with { A = (byte)(target.A * (255 - brush.A) / 255) };
}

/// <summary>Lays the brush over the target, in straight alpha. The brush pixel is never fully transparent.</summary>
public readonly struct PaintOp_AlphaBlend : IPixelOperation<Color32>
{
    public Color32 Apply(Color32 brush, Color32 target) => brush.A == 255 ? brush : Mix(brush, target);

    private static Color32 Mix(Color32 brush, Color32 target)
    {
        var (over, under) = (255 * brush.A, target.A * (255 - brush.A));
        var total = over + under;
        return new Color32(
            (byte)((over * brush.R + under * target.R) / total),
            (byte)((over * brush.G + under * target.G) / total),
            (byte)((over * brush.B + under * target.B) / total),
            (byte)(total / 255));
    }
}

/// <summary>Blends the colour, but never gets more opaque than the stronger of the two.</summary>
public readonly struct PaintOp_AlphaMax : IPixelOperation<Color32>
{
    public Color32 Apply(Color32 brush, Color32 target) =>
        default(PaintOp_AlphaBlend).Apply(brush, target) with { A = Math.Max(brush.A, target.A) };
}

/// <summary>Adds light to light.</summary>
public readonly struct PaintOp_Add : IPixelOperation<Color32>
{
    public Color32 Apply(Color32 brush, Color32 target)
    {
        return new Color32(
            Sum(brush.R, target.R), Sum(brush.G, target.G), Sum(brush.B, target.B), (byte)Math.Min(brush.A + target.A, 255));

        byte Sum(byte over, byte under) => (byte)Math.Min((over * brush.A + under * target.A) / 255, 255);
    }
}
