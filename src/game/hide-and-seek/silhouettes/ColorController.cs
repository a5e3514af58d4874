/*
 * Borrows the silhouette's material while enabled: it swaps in the outline shader and moves the
 * colour on every update. The shader and colour recorded at creation are put back on disabling, so
 * the silhouette looks as it did before the pulse.
 */
using Glyphora.Boxes;
using Glyphora.Content;

namespace Glyphora.MiniGames.HideAndSeek;

/// <summary>While it is enabled, its silhouette pulses between two colours.</summary>
public sealed class ColorController : Behaviour
{
    private const string _silhouetteShader = BoxesShaders.Outline;

    /// <summary>Left clear, it becomes the silhouette's own colour.</summary>
    public Color _firstColor;

    public Color _secondColor;

    private Color _baseColor;
    private Material _mat = null!;
    private Shader? _baseShader;
    private float _time;

    protected override void OnCreate()
    {
        _mat = Require<Renderer>().Material;
        (_baseShader, _baseColor) = (Shader.Find(SilhouetteShader.Name), _mat.Color);
    }

    protected override void OnEnable()
    {
        // A fully transparent black counts as clear. Once filled in, the colour is kept for later
        // pulses.
        if (_firstColor == default)
            _firstColor = _baseColor;

        _mat.Shader = Shader.Find(_silhouetteShader);
        _mat.Color = _firstColor;
        _mat.SetFloat(BoxesShaders.TextureInfluence, 0);
        _mat.SetFloat(BoxesShaders.OutlineSize, 0);
    }

    /// <summary>
    /// The time is not reset between pulses, so the next one goes on from the same phase.
    /// </summary>
    protected override void OnUpdate() => _mat.Color = Blinking.Between(_firstColor, _secondColor, _time += Time.Delta);

    protected override void OnDisable() => (_mat.Shader, _mat.Color) = (_baseShader, _baseColor);
}
