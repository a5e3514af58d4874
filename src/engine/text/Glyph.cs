namespace Quil.Engine;

/// <summary>One character of a font. Lengths are in ems, from the pen's place on the baseline.</summary>
/// <param name="Advance">How far the pen moves on.</param>
/// <param name="Quad">The rectangle to draw: the outline and the distance field's margin around it.</param>
/// <param name="Uv">Where that rectangle lies in the atlas.</param>
public readonly record struct Glyph(float Advance, Rect Quad, Rect Uv)
{
    public bool IsVisible => Quad.Width > 0;
}
