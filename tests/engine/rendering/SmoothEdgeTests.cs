namespace Glyphora.Tests.Rendering;

/// <summary>Edges that smooth themselves on a screen of one sample a pixel, and cost nothing where samples smooth them.</summary>
public class SmoothEdgeTests : RenderTest
{
    protected override Vector2Int ScreenSize => new(320, 200);

    [GameFact]
    public void FeatheredStripsAreSentOnlyWhereNoSamplesSmoothTheEdges()
    {
        // A square with a strip along its top edge, whose outer corners know the way out, as vector art's do.
        var mesh = new Mesh
        {
            Vertices = [new(-10, -10, 0), new(10, -10, 0), new(10, 10, 0), new(-10, 10, 0), new(-10, 10, 0), new(10, 10, 0)],
            Colors = [Color.Red, Color.Red, Color.Red, Color.Red, default, default],
            Outwards = [default, default, default, default, new(0, 1), new(0, 1)],
            Triangles = [0, 1, 2, 0, 2, 3, 3, 2, 5, 3, 5, 4],
            StripIndices = 6,
        };
        var material = new Material(BuiltInShaders.VertexColor);
        foreach (var (smooths, triangles, vertices) in new[] { (true, 2, 4), (false, 4, 6) })
        {
            using var into = Immediate.Into(new RenderTexture(32, 32, smoothEdges: smooths));
            var (before, verticesBefore) = (Graphics.Triangles, Graphics.Vertices);
            using (Immediate.Project(-16, 16, -16, 16))
                Immediate.DrawMesh(mesh, Matrix4x4.Identity, material);

            var pixels = Graphics.ReadPixels(new RectInt(0, 0, 32, 32));
            Assert.Equal((triangles, vertices), (Graphics.Triangles - before, Graphics.Vertices - verticesBefore));
            AssertColor(Color.Red, pixels[(16 * 32) + 16]);
        }
    }

    [GameFact]
    public void RibbonsAndParticlesFadeOverAPixelAtTheirEdgesAndKeepTheirArea()
    {
        AddCamera(Color.Black);
        var line = new SceneObject("Line").Add<LineRenderer>();
        line.SetPositions(new(-150, -40, 0), new(150, 20, 0));
        line.WidthMultiplier = 12;
        var dot = new SceneObject("Dot").Add<ParticleSystem>();
        dot.Transform.Position = new(0, 60, 0);
        (dot.Shape, dot.Burst, dot.Size, dot.Lifetime) = (ParticleShape.Circle, 1, new(30, 30), new(9, 9));
        (dot.Speed, dot.Spin) = (default, default);
        dot.Play();
        StepSeconds(2);
        Draw();

        // A one-sample screen fades them in their shader, a multisampled one by its samples: either way their edges are
        // smooth, and what they cover is the band's length times its width and the sixteen-sided disc's area.
        var area = (MathF.Sqrt((300 * 300) + (60 * 60)) * 12) + (8 * 15 * 15 * MathF.Sin(MathF.Tau / 16));
        var (ink, partial) = Ink();
        Assert.True(partial >= 400, $"{partial} pixels at the edges are smoothed");
        Assert.InRange(ink, area * 0.97f, area * 1.03f);

        // With a material that does not fade rims they keep their size, and their edges are as the screen draws them.
        line.SharedMaterial = dot.SharedMaterial = Material.Default;
        Draw();
        (ink, partial) = Ink();
        Assert.InRange(ink, area * 0.97f, area * 1.03f);
        Assert.True(Offscreen.Device.IsMultisampled(null) || partial == 0, $"{partial} pixels at the edges are smoothed");

        (float Ink, int Partial) Ink()
        {
            var ink = 0f;
            var partial = CountPixels(pixel =>
            {
                ink += pixel.R;
                return pixel.R is > 0.1f and < 0.9f;
            });
            return (ink, partial);
        }
    }
}
