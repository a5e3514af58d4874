namespace Quil.Engine;

/// <summary>A glyph atlas on the graphics device, with the materials that draw it.</summary>
public sealed class Font : EngineObject
{
    /// <summary>The resource that the build bakes the interface font into.</summary>
    public const string DefaultPath = "Fonts/Interface";

    private readonly Dictionary<(Color, float, Color), Material> styles = [];

    public Font(GlyphAtlas atlas)
    {
        var texture = new Texture2D(atlas.Width, atlas.Height, TextureFormat.Alpha8) { Wrap = TextureWrap.Clamp };
        texture.LoadRawData(atlas.Distances);
        texture.Apply(releasePixels: true);

        // The picture lives on the device from here, as the texture's own copy does not; the metrics are all that text reads.
        Atlas = atlas with { Distances = [] };
        Material = new Material(TextShader.Name) { Name = "Text", MainTexture = texture };
        foreach (var part in (EngineObject[])[this, texture, Material])
            part.MarkPackaged();
    }

    public static Font Default =>
        GameInstance.Current.Get<Made>().Default ??= new Font(GlyphAtlas.Read(
        Resources.Load<TextAsset>(DefaultPath)?.Bytes ?? throw new InvalidOperationException("The font has not been built.")));

    /// <summary>The glyphs' metrics; their picture is on the graphics device only.</summary>
    public GlyphAtlas Atlas { get; }

    /// <summary>Draws plain letters.</summary>
    public Material Material { get; }

    /// <summary>A shared material with an outline, up to 0.08 em wide, and optionally a shadow under it.</summary>
    public Material Outlined(Color outline, float width = 0.07f, Color underlay = default)
    {
        if (!styles.TryGetValue((outline, width, underlay), out var material))
        {
            styles[(outline, width, underlay)] = material = new Material(Material);
            material.SetColor(TextShader.OutlineColor, outline);
            material.SetFloat(TextShader.OutlineWidth, width);
            material.SetColor(TextShader.UnderlayColor, underlay);
            material.MarkPackaged();
        }
        return material;
    }

    /// <summary>What this makes once in each game, at the first use.</summary>
    private sealed class Made
    {
        public Font? Default;
    }
}
