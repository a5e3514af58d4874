using Glyphora.MiniGames.SwimCatch;

namespace Glyphora.Tests.Swim;

/// <summary>The backdrop's bands, drawn as geometry, against the same bands drawn from a texture of them and scrolled.</summary>
public sealed class SwimBackdropTests : RenderTest
{
    private static readonly Color Top = Color.Hex(0xc2eda6);
    private static readonly Color Bottom = Color.Hex(0x7fd170);

    /// <param name="edge">Where the camera looks, as a share of the way from the middle to the corner of the background.</param>
    [GameTheory]
    [InlineData(false, 0, 0, 0)]
    [InlineData(false, 0.37f, -0.81f, 0)]
    [InlineData(false, -0.97f, 0.97f, -1)]
    [InlineData(false, 0.97f, -0.97f, 1)]
    [InlineData(true, -0.52f, 0.18f, 0)]
    [InlineData(true, 0.97f, -0.97f, -1)]
    [InlineData(true, -0.97f, 0.97f, 1)]
    public void TheBandsSlideWithTheTextureOffsetAsATextureOfThemWould(bool rises, float x, float y, float edge)
    {
        var camera = AddCamera(Color.Black, halfHeight: 540);
        camera.Transform.Position = new(edge * (SwimBackdrop.Reach.X - 960), edge * (SwimBackdrop.Reach.Y - 540), 0);
        const float contrast = 0.025f;
        var backdrop = SwimBackdrop.Build(new SceneObject("Stage"), Top, Bottom, contrast, rises);
        var material = backdrop.Require<Renderer>().Material;

        // The offset changes from frame to frame, across or upwards or both, and wraps, as the scroller moves it.
        foreach (var (across, up) in ((float, float)[])[(0.95f, 0.95f), (0.98f, 0.95f), (0, 0.95f), (0, 0)])
        {
            material.MainTextureOffset = new((x + across) % 1, (y + up) % 1);
            Draw();
        }

        var drawn = Offscreen.ReadPicture();
        backdrop.Transform.Parent!.SceneObject.Destroy();
        TexturedBackdrop(contrast, rises).Require<Renderer>().Material.MainTextureOffset = new(x, y);
        Draw();
        var expected = Offscreen.ReadPicture();

        // The texture rounds its shades and blends them between its pixels; the geometry follows the wave in straight steps.
        var (worst, far) = (0, 0);
        for (var i = 0; i < drawn.Length; i++)
        {
            var difference = new[] { drawn[i].R - expected[i].R, drawn[i].G - expected[i].G, drawn[i].B - expected[i].B }
                .Max(Math.Abs);
            (worst, far) = (Math.Max(worst, difference), far + (difference > 1 ? 1 : 0));
        }

        Assert.True(worst <= 3 && far < drawn.Length / 50, $"{far} pixels differ by more than a level, by up to {worst}.");
    }

    /// <summary>The bands as a repeating texture on one quad, shaded by the same wave.</summary>
    private static SceneObject TexturedBackdrop(float contrast, bool rises)
    {
        const int texels = 128;
        var bands = new Texture2D(texels, texels) { Wrap = TextureWrap.Repeat };
        for (var along = 0; along < texels; along++)
        {
            for (var across = 0; across < texels; across++)
            {
                var wave = MathF.Sin(MathF.Tau * along / texels + 0.45f * MathF.Sin(MathF.Tau * across / texels));
                var shade = 1 - contrast * Maths.Clamp01(0.5f + 8 * wave);
                bands.SetPixel(rises ? across : along, rises ? along : across, new(shade, shade, shade, 1));
            }
        }

        bands.Apply();
        var reach = SwimBackdrop.Reach;
        var mesh = new MeshBuilder();
        mesh.AddQuad(Corner(-1, -1, Bottom), Corner(-1, 1, Top), Corner(1, 1, Top), Corner(1, -1, Bottom));
        return new SceneObject("Textured").At(0, 0, Scenery.SkyDepth)
            .WithMesh(mesh.MoveTo(new Mesh()), new Material(BuiltInShaders.Sprite) { MainTexture = bands });

        int Corner(float x, float y, Color color) =>
            mesh.AddVertex(new(x * reach.X, y * reach.Y, 0), color, new Vector2(x, y) * reach / SwimBackdrop.TileSize);
    }
}
