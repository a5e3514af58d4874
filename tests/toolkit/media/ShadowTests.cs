using Quil.ToolKit.Effects;
using Quil.ToolKit.Effects.PostProcessing.Shadow2D;

namespace Glyphora.Tests.Media;

public class ShadowTests : RenderTest
{
    private static readonly Color Shade = new(0.5f, 0.5f, 0.5f);

    private Shadow2DPlane plane = null!;
    private Shadow2DCaster caster = null!;

    protected override Vector2Int ScreenSize => new(320, 200);

    private static Shadow2DManager Manager => Shadow2DManager.Instance!;

    [GameTheory]
    [InlineData(false, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    public void TheShadowIsShiftedEvenAndUnderItsCaster(bool asFilter, bool fullscreen, bool useRenderTexture)
    {
        (Manager.AsFilter, plane.Fullscreen, plane.UseRenderTexture) = (asFilter, fullscreen, useRenderTexture);
        AddSquare(new(10, 10, -5), 20, Color.Red).Transform.SetParent(caster.Transform);
        AddSquare(new(35, -5, 100), 6, Color.Green);
        Draw();
        SavePicture($"shadow-{asFilter}-{fullscreen}-{useRenderTexture}");

        AssertColor(Color.Red, PixelAt(15, 15));
        AssertColor(Shade, PixelAt(35, 35));
        AssertColor(Shade, PixelAt(5, 35));
        AssertColor(Color.White, PixelAt(-15, 35));
        AssertColor(Color.White, PixelAt(42, 42));
        AssertColor(Color.Green, PixelAt(35, -5));
        Assert.Equal((default, Vector3.One), (caster.Transform.Position, caster.Transform.LocalScale));
        Assert.Equal(0, plane.Transform.SiblingIndex);
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachOfTwoPlanesShowsItsOwnCasters(bool asFilter)
    {
        Manager.AsFilter = asFilter;
        var far = Build(stage => stage.Child("Far").At(0, 0, plane.Transform.Position.Z + 20).Add<Shadow2DPlane>());
        far.ShadowColor = Color.Blue with { A = 0.5f };
        AddSquare(new(-100, 0, 0), 20, Color.Red).SceneObject
            .Add<Shadow2DCaster>(other => (other.ShadowPlane, other.DistanceToPlane) = (far, 30));
        Draw();
        AssertColor(Shade, PixelAt(35, 35));
        AssertColor(new Color(0.5f, 0.5f, 1), PixelAt(-70, 30));
        AssertColor(Color.White, PixelAt(-70, -30));
    }

    [GameFact]
    public void ShadowsFadeWithHeightAndGrowAwayFromALight()
    {
        Manager.ShadowFading = 1 / 20f;
        Draw();
        AssertColor(new Color(0.75f, 0.75f, 0.75f), PixelAt(35, 35));

        Manager.ShadowFading = 0;
        Manager.LightObject = Build(stage => stage.Child("Light").At(-40, 0, -90).Transform);
        Draw();
        AssertColor(Shade, PixelAt(78, 38));
        AssertColor(Color.White, PixelAt(82, 0));

        caster.DistanceToPlane = 40;
        Draw();
        Assert.Equal(0, CountPixels(pixel => IsNear(pixel, Shade)));
    }

    [GameFact]
    public void TheTextureFitsTheFootprintAndTheBudget()
    {
        caster.Transform.LocalScale = new(100, 2, 1);
        plane.MaxResolution = 0.5f;
        Step();
        Assert.Equal(160, plane.Camera.TargetTexture!.Width);
        Assert.InRange(plane.Camera.TargetTexture.Height, 40, 41);

        caster.Transform.Position = new(0, 500, 0);
        Step();
        Assert.False(plane.Camera.Enabled);
    }

    [GameFact]
    public void AFilterWithNoShadowLeavesThePictureWhole()
    {
        Manager.AsFilter = true;
        AddSquare(new(-100, 0, 100), 20, Color.Green);
        Draw();
        caster.DistanceToPlane = 0;
        Draw();

        AssertColor(Color.White, PixelAt(35, 35));
        AssertColor(Color.Green, PixelAt(-100, 0));
        Assert.Equal((ClearMode.SolidColor, 10000), (Camera.Main!.ClearMode, Camera.Main.FarClip));
    }

    [GameFact]
    public void ACasterLeavesThePlaneThatItWasBuiltWith()
    {
        Step();
        var clone = caster.SceneObject.Clone().Require<Shadow2DCaster>();
        caster.SceneObject.DestroyNow();
        Step();
        Assert.True(plane.Camera.Enabled);

        var other = clone.ShadowPlane = Build(stage => stage.Child("Other").At(0, 0, 70).Add<Shadow2DPlane>());
        Step();
        Assert.Equal((false, true), (plane.Camera.Enabled, other.Camera.Enabled));
    }

    protected override void Start()
    {
        EffectsModule.Register();
        base.Start();
        AddCamera(Color.White);
        Build(stage => stage.Child("Scenery").Child("DefaultShadowPlane").At(0, 0, 50).With(out plane));
        plane.Transform.Parent!.SceneObject.Child("Sibling");
        caster = AddSquare(default, 40, Color.Blue).SceneObject.Add<Shadow2DCaster>();
        caster.DistanceToPlane = 20;
    }
}
