/*
 * Remembers a renderer's colour at the start, lays a moving blend of two greens over its materials
 * in each update, and puts the remembered colour back when it is destroyed.
 */
using Glyphora.Boxes;

/// <summary>Makes a letter's shadow pulse green for as long as it is on it.</summary>
public sealed class Shadow_Blink : Behaviour
{
    private readonly Color _green = Color.Hex(0x43d843);
    private readonly Color _darkGreen = new(0, 0.3f, 0);
    private Material[] _mat = [];
    private float _time;
    private Color _basecolor;

    protected override void OnStart()
    {
        _mat = SceneObject.Require<Renderer>().Materials;
        // Must be read before Paint overwrites it; the first material's colour speaks for them
        // all.
        _basecolor = _mat[0].Color;
        Paint(_green);
    }

    protected override void OnUpdate() => Paint(Blinking.Between(_green, _darkGreen, _time += Time.Delta));

    protected override void OnDestroy() => Paint(_basecolor);

    private void Paint(Color colour)
    {
        foreach (var material in _mat)
            material.Color = colour;
    }
}
