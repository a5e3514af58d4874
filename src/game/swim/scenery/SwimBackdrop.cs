namespace Glyphora.MiniGames.SwimCatch;

/// <summary>The ground, water or air behind everything: a wash of colour with faint wavy bands that show the pace.</summary>
public static class SwimBackdrop
{
    /// <summary>The world size of one repeat of the bands.</summary>
    public const float TileSize = 700;

    private const int Texels = 128;

    /// <summary>As far as the camera can see when it follows the swimmer to an edge.</summary>
    private static readonly Vector2 Reach = new(2800, 1750);

    private static readonly Dictionary<(float Contrast, bool Rises), Texture2D> Drawn = [];

    /// <param name="contrast">By what share the bands are darker.</param>
    public static SceneObject Build(SceneObject stage, Color top, Color bottom, float contrast, bool rises)
    {
        var mesh = new MeshBuilder();
        mesh.AddQuad(Corner(-1, -1, bottom), Corner(-1, 1, top), Corner(1, 1, top), Corner(1, -1, bottom));
        if (!Drawn.TryGetValue((contrast, rises), out var bands))
            Drawn[(contrast, rises)] = bands = Bands(contrast, rises);

        var material = new Material(BuiltInShaders.Sprite) { MainTexture = bands };
        return stage.Child("Background").At(0, 0, Scenery.SkyDepth).WithMesh(mesh.MoveTo(new Mesh()), material);

        int Corner(float x, float y, Color color) =>
            mesh.AddVertex(new(x * Reach.X, y * Reach.Y, 0), color, new Vector2(x, y) * Reach / TileSize);
    }

    private static Texture2D Bands(float contrast, bool rises)
    {
        var texture = new Texture2D(Texels, Texels) { Wrap = TextureWrap.Repeat };
        for (var along = 0; along < Texels; along++)
        {
            for (var across = 0; across < Texels; across++)
            {
                var wave = MathF.Sin(MathF.Tau * along / Texels + 0.45f * MathF.Sin(MathF.Tau * across / Texels));
                var shade = 1 - contrast * Maths.Clamp01(0.5f + 8 * wave);
                texture.SetPixel(rises ? across : along, rises ? along : across, new(shade, shade, shade, 1));
            }
        }

        texture.Apply(releasePixels: true);
        return texture;
    }
}
