using Quil.ToolKit.Utilities.Gui.UI;

namespace Glyphora.Tests.Media;

public class RoundRectTests : RenderTest
{
    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_panel_has_round_corners_a_border_a_gradient_and_a_shadow(bool separateShadow)
    {
        AddCamera(Color.White);
        var panel = new SceneObject("Panel").Scaled(2).Add<RoundRectMesh>(mesh =>
            (mesh.size, mesh.roundRect) = (new(200, 100), Look()));
        panel.shadowObject = separateShadow ? new SceneObject("Shadow").At(300, 0, 5).Add<RoundRectMesh>() : null;
        Step();
        Draw();
        AssertLook();

        panel.Destroy();
        Step(2);
        Assert.Null(Scenes.Find("Shadow"));
    }

    [GameFact]
    public void A_canvas_draws_the_same_panel()
    {
        AddCamera(Color.White);
        Build(stage => stage.Child("Canvas").With<Canvas>(canvas => canvas.ReferenceHeight = 360).Child("Panel")
            .Add<RoundRectGraphic>(graphic => (graphic.RectTransform.Size, graphic.roundRect) = (new(200, 100), Look())));
        Draw();
        AssertLook();
    }

    [GameFact]
    public void The_collider_covers_a_stretched_panel_and_the_bounds_its_shadow()
    {
        var panel = new SceneObject("Panel").Scaled(2, 1).Add<RoundRectMesh>(mesh => (mesh.size, mesh.roundRect) =
            (new(100, 50), new() { borderRadius = 10, shadowDeltaSize = 0.2f, shadowPosition = new(0, -10) }));
        var collider = panel.Require<BoxCollider2D>();
        Assert.Equal((new Vector2(90, 30), 10f), (collider.Size, collider.EdgeRadius));
        Assert.True(Bounds.MinMax(new(-60, -40, 0), new(60, 25, 0)) == panel.Require<MeshFilter>().SharedMesh!.Bounds);
    }

    [GameFact]
    public void A_fitted_panel_surrounds_its_children()
    {
        AddCamera(Color.White);
        var panel = new SceneObject("Panel").Add<RoundRectMesh>(mesh =>
            mesh.roundRect = new() { fitToChildren = true, fitMargin = new(5, 10) });
        AddSquare(new(100, 50, -1), 40, Color.Red).Transform.SetParent(panel.Transform);
        Step();
        Assert.True(panel.rect.Min == new Vector2(75, 20) && panel.rect.Max == new Vector2(125, 80), panel.rect.ToString());
    }

    [GameFact]
    public void Only_overridden_values_replace_those_of_the_assigned_material()
    {
        var source = new Material(RoundRectShader.Name);
        source.SetFloat("_BorderRadius", 7);
        source.SetVector("_GradientXYWH", new(9, 9, 9, 9));
        source.SetVector("_DisplaceUVCF", new(0, 0, 0.25f, 2));
        source.SetKeyword(RoundRectShader.Radial, true);
        var model =
            new RoundRect { overrides = RoundRect.Overrides.gradientPosition, gradientPosition = new(2, 3), borderRadius = 1 };
        var (material, size) = ((Material?)null, new Vector2(10, 10));

        model.UpdateMaterial(ref material, source, ref size);
        Assert.Equal((7f, new Vector4(2, 3, 1, 1)), (material.GetFloat("_BorderRadius"), material.GetVector("_GradientXYWH")));
        Assert.Equal(new Vector2(13, 13), size);
        Assert.Equal([RoundRectShader.Displace], material.Keywords);

        model.UpdateMaterial(ref material, Material.Default, ref size);
        Assert.Equal(1, material.GetFloat("_BorderRadius"));
    }

    protected override void Register() => Shader.Register(RoundRectShader.Name, RoundRectShader.Create);

    private static RoundRect Look() => new()
    {
        borderRadius = 30,
        borderSize = 5,
        gradientType = RoundRect.GradientType.Linear,
        gradientRelative = true,
        gradientColor0 = Color.Red,
        gradientColor1 = Color.Green,
        shadowColor = Color.Blue,
        shadowPosition = new(0, -20),
    };

    private void AssertLook()
    {
        AssertColor(Color.White, PixelAt(195, 95));
        AssertColor(Color.Black, PixelAt(0, 95));
        AssertColor(new Color(0.75f, 0.25f, 0), PixelAt(-100, 0));
        AssertColor(Color.Blue, PixelAt(0, -135));
        AssertColor(Color.White, PixelAt(0, -145));
    }
}
