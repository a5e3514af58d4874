using Glyphora.Boxes;

/// <summary>Makes the place of a part pulse green. Removing it restores nothing.</summary>
public sealed class HighlightingDetail : Behaviour
{
    private const string _silhouetteShader = BoxesShaders.Outline;

    private readonly Color _green = Color.Hex(0x43d843, 0.56f);
    private readonly Color _darkGreen = new(0, 0.3f, 0, 0.6f);
    private Material _mat = null!;
    private float _time;

    /// <summary>The colour that the place had before.</summary>
    public Color _basecolor { get; private set; }

    protected override void OnStart()
    {
        _mat = SceneObject.Require<Renderer>().Material;
        _mat.Shader = Shader.Find(_silhouetteShader);
        (_basecolor, _mat.Color) = (_mat.Color, _green);
        _mat.SetFloat(BoxesShaders.TextureInfluence, 0);
        _mat.SetFloat(BoxesShaders.OutlineSize, 0);
    }

    protected override void OnUpdate() => _mat.Color = Blinking.Between(_green, _darkGreen, _time += Time.Delta);
}
