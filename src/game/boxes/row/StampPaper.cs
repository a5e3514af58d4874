namespace Glyphora.Boxes;

/// <summary>The look of a syllable's mark: a postage stamp, whose middle third repeats with one perforation in it.</summary>
internal static class StampPaper
{
    private const int Slice = 24;
    private const int Width = 3 * Slice;
    private const int Height = 9 * Slice;
    private const float HoleRadius = 5.5f;
    private const float Margin = 2;
    private const float RimWidth = 3;

    private static readonly Color Rim = Color.Hex(0xb9a3b4);

    public static Material Create()
    {
        var texture = new Texture2D(Width, Height, mipmaps: true) { Wrap = TextureWrap.Clamp };
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var depth = DepthInPaper(x + 0.5f, y + 0.5f);
                texture.SetPixel(x, y, Color.Lerp(Rim, Color.White, (depth - RimWidth) / 1.5f + 0.5f)
                    .WithAlpha(Maths.Clamp01(depth / 1.5f)));
            }
        }

        texture.Apply();
        return new Material(BuiltInShaders.Sprite) { MainTexture = texture };
    }

    /// <summary>How far a point is from the nearest edge or hole.</summary>
    private static float DepthInPaper(float x, float y)
    {
        var (fromSide, fromEnd) = (MathF.Min(x, Width - x) - Margin, MathF.Min(y, Height - y) - Margin);
        return MathF.Min(Perforated(fromSide, y), Perforated(fromEnd, x));

        // The holes lie where the slices meet, which leaves a tooth at each corner.
        static float Perforated(float inwards, float along) =>
            MathF.Min(inwards, float.Hypot(inwards, Maths.PingPong(along, Slice / 2f)) - HoleRadius);
    }
}
