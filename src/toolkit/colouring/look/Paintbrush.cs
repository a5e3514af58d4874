using Quil.ToolKit.Utilities.ImageProcessing;

namespace Quil.ToolKit.LegacyDrawing;

/// <summary>The brush that children colour with: the marks of its bristles, and their whisper on the paper.</summary>
public static class Paintbrush
{
    private const int Side = 256;

    public static CanvasBrushPreset Preset() => new()
    {
        name = nameof(Paintbrush),
        interval = 0.04f,
        textures = [Tip()],
        paintSound = Resources.Load<AudioClip>("Sounds/Effects/Paint"),
        eraseSound = Resources.Load<AudioClip>("Sounds/Effects/Erase"),
    };

    /// <summary>
    /// A disc whose tone varies around its rim. What stays of a moving stamp is its trailing rim, so every stroke gets
    /// streaks that run along it, whichever way it goes.
    /// </summary>
    private static Texture2D Tip()
    {
        var disc = PixmapPainter.CircleBrush(Side, feather: 4);
        disc.Apply((_, x, y, pixel) =>
        {
            var fromMiddle = new Vector2(x, y) / (Side - 1) * 2 - Vector2.One;
            var angle = MathF.Atan2(fromMiddle.Y, fromMiddle.X);
            var bristles = (10 + 5 * MathF.Sin(13 * angle) + 3 * MathF.Sin(29 * angle + 1) + 2 * MathF.Sin(6 * angle + 2)) / 20;
            var tone = (byte)(255 * (1 - 0.11f * bristles * Maths.SmoothStep(0, 1, fromMiddle.Length)));
            return new Color32(tone, tone, tone, pixel.A);
        });
        return disc.ToTexture(mipmap: false);
    }
}
