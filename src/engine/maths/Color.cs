/*
 * Holds a colour as four floats, with arithmetic that treats alpha like the other channels and
 * conversions to and from HSV, Vector4 and Color32. Nothing here clamps a stored channel, so sums
 * and unclamped blends may leave the range 0 to 1 until a conversion to Color32 brings them back.
 * Hex and HTML text are handed to Color32 and its bytes converted, so such colours come in steps
 * of 1/255.
 */
namespace Quil.Engine;

/// <summary>A colour with straight alpha, each channel from 0 to 1. <c>==</c> is tolerant.</summary>
public struct Color(float r, float g, float b, float a = 1) : IEquatable<Color>
{
    public float R = r;
    public float G = g;
    public float B = b;
    public float A = a;

    /// <summary>
    /// Black at zero alpha: halfway from here to White is half-transparent mid grey, not
    /// half-transparent white.
    /// </summary>
    public static Color Clear => default;
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    /// <summary>
    /// Full green, which Color32's table of names calls "lime"; its "green" is the darker 0x008000.
    /// </summary>
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 1, 0);
    public static Color Cyan => new(0, 1, 1);
    public static Color Magenta => new(1, 0, 1);

    /// <summary>The brightness that the eye sees.</summary>
    public readonly float Grayscale => 0.299f * R + 0.587f * G + 0.114f * B;

    /// <summary>A colour written as 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) => ((Color)Color32.Hex(rgb)).WithAlpha(alpha);

    /// <summary>Hue, saturation and value all run from 0 to 1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        return new(Channel(5), Channel(3), Channel(1));

        float Channel(float offset)
        {
            // Each channel follows the same curve over the six sectors of the hue circle, shifted
            // by its offset: full where the minimum is 0 or less, lowest where it is 1 or more.
            // Hue 1/12 at full saturation and value gives red sector 5.5, green 3.5 and blue 1.5,
            // so (1, 0.5, 0).
            var sector = Maths.Repeat(offset + hue * 6, 6);
            return value * (1 - saturation * Maths.Clamp01(MathF.Min(sector, 4 - sector)));
        }
    }

    /// <inheritdoc cref="Color32.TryParseHtml"/>
    public static bool TryParseHtml(ReadOnlySpan<char> text, out Color color)
    {
        var parsed = Color32.TryParseHtml(text, out var bytes);
        // After a failure the bytes are white, so the colour is too.
        color = bytes;
        return parsed;
    }

    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));
    public static Color LerpUnclamped(Color a, Color b, float t) => a + (b - a) * t;

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <inheritdoc cref="Color32.ToHtml"/>
    public readonly string ToHtml(bool withAlpha = false) => ((Color32)this).ToHtml(withAlpha);

    /// <inheritdoc cref="FromHsv"/>
    public readonly (float Hue, float Saturation, float Value) ToHsv()
    {
        var max = MathF.Max(R, MathF.Max(G, B));
        var range = max - MathF.Min(R, MathF.Min(G, B));
        // A grey has no hue and would divide by a zero range; a zero maximum would do the same to
        // the saturation.
        if (range == 0 || max == 0)
            return (0, 0, max);

        var sector = max == R ? (G - B) / range : max == G ? 2 + (B - R) / range : 4 + (R - G) / range;
        // Sectors next to red on the magenta side come out negative and are wrapped: (1, 0, 0.5)
        // gives -0.5, so hue 11/12.
        return (Maths.Repeat(sector / 6, 1), range / max, max);
    }

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    /// <summary>
    /// Scales alpha as well: White * 0.5f is also half transparent. WithAlpha puts a wanted alpha
    /// back.
    /// </summary>
    public static Color operator *(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A * k);
    public static Color operator *(float k, Color c) => c * k;
    public static Color operator /(Color c, float k) => new(c.R / k, c.G / k, c.B / k, c.A / k);
    public static bool operator ==(Color a, Color b) => (Vector4)a == (Vector4)b;
    public static bool operator !=(Color a, Color b) => !(a == b);
    public static implicit operator Vector4(Color c) => new(c.R, c.G, c.B, c.A);
    public static explicit operator Color(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public readonly bool Equals(Color other) => R == other.R && G == other.G && B == other.B && A == other.A;
    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);
    public override readonly string ToString() => $"RGBA{(Vector4)this}";
}
