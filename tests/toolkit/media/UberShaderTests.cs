using Quil.ToolKit.Effects;
using Quil.ToolKit.Effects.UberShaders;
using Quil.ToolKit.Extensions.Engine.ColorUtilities;

namespace Glyphora.Tests.Media;

public class UberShaderTests : RenderTest
{
    protected override Vector2Int ScreenSize => new(200, 200);

    [Theory]
    [InlineData("QuilUber/RGBA/T/Blend: Alpha", "Blend: Alpha", false, false, false)]
    [InlineData("QuilUber/RGB+A/TVC/a/b", "a/b", true, true, true)]
    [InlineData("QuilUber/RGBA/TV/x", "x", false, false, true)]
    public void NamesParseAndAreBuiltBack(string name, string variant, bool alpha, bool color, bool vertex)
    {
        UberShaderInfo info = name;
        Assert.Equal(new(variant, alpha, color, vertex), info);
        Assert.Equal(name, (string?)info);
    }

    [Fact]
    public void NamesOutsideTheGrammarAreInvalid()
    {
        string?[] names =
            [null, "QuilUber/", "QuilUber/RGBA/TC/", "QuilUber/RGBA/TCV/x", "QuilUber/RGBA/C/x", "x/QuilUber/RGBA/T/x"];
        Assert.DoesNotContain(names, name => (UberShaderInfo)name);
    }

    [Fact]
    public void GrayscaleModesSurviveTheirVectors() => Assert.All(
        Enum.GetValues<GrayscaleMode>(),
        mode => Assert.Equal(mode, UberShader.Vector4ToGrayscaleMode(UberShader.GrayscaleModeToVector4(mode))));

    [GameFact]
    public void MaterialsMoveWithinTheFamilyAndNeverLoseTheirShader()
    {
        Shader.Register("Soft Particles", () => new(ShaderPass.Of("color")) { Properties = [ShaderProperty.Tint] });
        var material = new Material("Soft Particles");
        UberShader.UseSeparateAlpha(material, true);
        UberShader.Set(material, "No such variant");
        Assert.Equal("Soft Particles", material.Shader!.Name);

        UberShader.Set(material, UberFamily.AlphaBlend);
        UberShader.Set(material, UberFamily.AlphaBlend, alpha: true, color: false, vertex: false);
        Assert.Equal("QuilUber/RGBA/TVC/Blend: Alpha", material.Shader.Name);

        UberShader.UseVertexColor(material, false);
        UberShader.UseSeparateAlpha(material, true);
        Assert.Equal("QuilUber/RGB+A/TC/Blend: Alpha", material.Shader.Name);
        Assert.Equal([UberFamily.AlphaBlend], UberShader.Names);
    }

    [GameFact]
    public void EveryMemberDrawsWhatItsSwitchesSay()
    {
        AddCamera(Color.Black);
        var square = AddSquare(default, 100, new Color(1, 0.5f, 1));
        square.Require<MeshFilter>().Mesh.Colors = [.. Enumerable.Repeat(new Color(1, 1, 0), 4)];
        square.Material.MainTexture = Solid(new Color(0.5f, 1, 1));
        square.Material.SetTexture(UberFamily.AlphaTexture, Solid(new Color(0, 0, 0, 0.5f)));
        (string, Color)[] members =
            [("T", new(0.5f, 1, 1)), ("TV", new(0.5f, 1, 0)), ("TC", new(0.5f, 0.5f, 0)), ("TVC", new(0.5f, 0.5f, 0))];
        foreach (var (colors, expected) in members)
        {
            foreach (var (alpha, opacity) in new[] { ("RGBA", 1), ("RGB+A", 0.5f) })
            {
                square.Material.Shader = Shader.Find($"QuilUber/{alpha}/{colors}/Blend: Alpha");
                Draw();
                AssertColor(Color.Lerp(Color.Black, expected, opacity), PixelAt(0, 0));
            }
        }
    }

    [GameFact]
    public void FadingArtStaysInTheBatchOfTheArtAroundIt()
    {
        AddCamera(Color.Black);
        AddSquare(new(-50, 0, 2), 20, Color.Red);
        AddSquare(new(0, 0, 1), 20, new Color(0, 1, 0, 0.5f), "QuilUber/RGBA/TC/Blend: Alpha");
        AddSquare(new(50, 0, 0), 20, Color.Red);
        Draw();
        Assert.Equal(1, Graphics.DrawCalls);
        AssertColor(new Color(0, 0.5f, 0), PixelAt(0, 0));
    }

    [GameFact]
    public void APointLightReachesTheGlobalValues()
    {
        var light = Build(stage => stage.Child("Lamp").At(1, 2, 3).With<QuilUberLight>().Add<Light>());
        (light.Range, light.Intensity, light.Color) = (2, 5, Color.Red);
        Step();
        light.Type = LightType.Spot;
        light.Range = 9;
        Step();
        Assert.Equal(new Vector4(1, 2, 3, 0.25f), Shader.Globals.GetVector("_LightPosSize"));
        Assert.Equal(new Vector4(1, 0, 0, 5), Shader.Globals.GetVector("_LightColor"));
    }

    protected override void Register() => EffectsModule.Register();

    private static Texture2D Solid(Color color)
    {
        var texture = new Texture2D(1, 1);
        texture.SetPixel(0, 0, color);
        return texture;
    }
}
