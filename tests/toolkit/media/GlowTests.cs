using Quil.ToolKit.Effects;
using Quil.ToolKit.Effects.PostProcessing.Blur;
using Quil.ToolKit.Effects.PostProcessing.Glow2D;

namespace Glyphora.Tests.Media;

public class GlowTests : RenderTest
{
    protected override Vector2Int ScreenSize => new(320, 200);

    [GameTheory]
    [InlineData(EffectSizeMode.Screen, BlurType.StandardGauss, 320)]
    [InlineData(EffectSizeMode.Static, BlurType.SgxGauss, 160)]
    [InlineData(EffectSizeMode.FitChildren, BlurType.StandardGauss, 60)]
    public void ChildrenGetAHaloThatFadesOutwards(EffectSizeMode mode, BlurType type, int textureWidth)
    {
        var glow = AddGlow(out var child);
        (glow.SizeMode, glow.BlurType, glow.StaticRect) = (mode, type, new(-80, -60, 160, 120));
        Step();
        SavePicture($"glow-{mode}");

        Assert.Equal(textureWidth, glow.Require<MeshRenderer>().SharedMaterial!.MainTexture!.Width);
        AssertColor(Color.White, PixelAt(40, 20));
        Assert.InRange(PixelAt(62, 20).G, 0.15f, 0.6f);
        Assert.InRange(PixelAt(68, 20).G, 0.01f, PixelAt(62, 20).G - 0.05f);
        AssertColor(PixelAt(62, 20), PixelAt(40, -3), 0.06f);
        Assert.Equal(0, PixelAt(62, 20).R);
        AssertColor(Color.Black, PixelAt(-60, 20));
        Assert.Equal(new Vector3(40, 20, -45), child.Position);
    }

    [GameFact]
    public void AccumulationLeavesATrailAndItsTextureIsDestroyedAfterwards()
    {
        var glow = AddGlow(out var child);
        glow.Accumulation = 0.8f;
        Step();
        Draw();
        child.Position = new(-100, 20, -45);
        Draw();
        Assert.InRange(PixelAt(40, 20).G, 0.5f, 0.85f);

        var kept = EngineObject.All<RenderTexture>().Single(texture => (int)texture.HideFlags == 34);
        glow.Accumulation = 0;
        Draw();
        AssertColor(Color.Black, PixelAt(40, 20));

        // What a frame destroys goes with its end, at the start of the next.
        Step();
        Assert.True(kept.IsDestroyed);
    }

    [GameFact]
    public void AnEmptyAreaStillGetsATextureAndDestroyingFreesAll()
    {
        var glow = AddGlow(out _);
        (glow.SizeMode, glow.Downsample) = (EffectSizeMode.Static, 2);
        Draw();
        Assert.Equal(1, glow.Require<MeshRenderer>().SharedMaterial!.MainTexture!.Width);

        glow.Destroy();
        Step(30);
        Assert.Empty(EngineObject.All<RenderTexture>());
        Assert.Single(Camera.All);
    }

    protected override void Register() => EffectsModule.Register();

    private static Glow2DObject AddGlow(out Transform child)
    {
        AddCamera(Color.Black);
        var glow = Build(stage => stage.Child("Glow").At(30, 10, -40).Add<Glow2DObject>());
        glow.GlowColor = Color.Green;
        child = AddSquare(new(40, 20, -45), 40, Color.White).Transform;
        child.SetParent(glow.Transform);
        return glow;
    }
}
