namespace Quil.ToolKit.SvgComponentsAndCompressor;

/// <summary>A colour at a place between 0 and 1 on a gradient.</summary>
public readonly record struct ColourStop(float Offset, Color32 Colour);

/// <summary>The colours of a gradient, in rising order of their offsets. A flat colour has one stop.</summary>
public sealed class ColourRamp(params ColourStop[] stops) : IEquatable<ColourRamp>
{
    public IReadOnlyList<ColourStop> Stops => stops;

    /// <summary>The colour at <paramref name="t"/>; beyond the ends the end colours go on.</summary>
    public Color32 At(float t)
    {
        var next = 0;
        while (next < stops.Length && stops[next].Offset <= t)
        {
            next++;
        }

        if (next == 0 || next == stops.Length)
        {
            return stops[Math.Max(0, next - 1)].Colour;
        }

        var (from, to) = (stops[next - 1], stops[next]);
        return Color.Lerp(from.Colour, to.Colour, (t - from.Offset) / (to.Offset - from.Offset));
    }

    public bool Equals(ColourRamp? other) => other is not null && stops.SequenceEqual(other.Stops);

    public override bool Equals(object? obj) => Equals(obj as ColourRamp);

    public override int GetHashCode() => HashCode.Combine(stops.Length, stops[0]);
}
