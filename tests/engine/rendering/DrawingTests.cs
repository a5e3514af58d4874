/*
 * Checks what reaches the screen, and at what cost, by setting up small scenes and reading back
 * pixels, draw calls, triangle counts and allocations. Most tests add a camera and flat squares,
 * draw a frame, and probe points given from the middle of the screen, where one unit is about one
 * pixel at the default camera height. A test that changes the scene must draw again before it
 * probes, which AssertOnTop does by itself. Strips builds the meshes whose vertex and triangle
 * counts matter.
 */
namespace Glyphora.Tests.Rendering;

public class DrawingTests : RenderTest
{
    /// <summary>
    /// Expected numbers below rest on this size: the half height of 100 makes a unit a pixel, and
    /// the middle column is 160.
    /// </summary>
    protected override Vector2Int ScreenSize => new(320, 200);

    [GameFact]
    public void OrderGoesBySortingOrderThenDepthThenQueueThenAge()
    {
        AddCamera(Color.Black);
        // Red is nearer at z 1 against 2, so it covers green although green was added later.
        var red = AddSquare(new(0, 0, 1), 50, Color.Red);
        var green = AddSquare(new(0, 0, 2), 50, Color.Green);
        AssertOnTop(Color.Red);

        // With depth, queue and sorting order now equal, the later square wins.
        green.Transform.Position = red.Transform.Position;
        AssertOnTop(Color.Green);

        red.Material.RenderQueue = 5001;
        AssertOnTop(Color.Red);

        // Green moves to z 0, before red at 1, and so wins although red's queue is still the
        // higher.
        green.Transform.Position = default;
        AssertOnTop(Color.Green);

        // Green is still the nearer, yet with queues of 5000 and 5001 the higher one is on top.
        green.Material.RenderQueue = 5000;
        AssertOnTop(Color.Red);

        // Sorting order comes before the rest, so green wins with its depth and queue left as they
        // were.
        green.SortingOrder = 1;
        AssertOnTop(Color.Green);
    }

    [GameFact]
    public void ASortingGroupTakesOnePlace()
    {
        AddCamera(Color.Black);
        var group = new SceneObject("Group").Add<SortingGroup>();
        // The group's z of 10 stands for both children, so green at 0 covers even the red square
        // that was placed at -5.
        group.Transform.Position = new(0, 0, 10);
        AddSquare(new(0, 0, -5), 50, Color.Red).Transform.SetParent(group.Transform, true);
        AddSquare(new(0, 0, 20), 50, Color.Blue).Transform.SetParent(group.Transform, true);
        AddSquare(default, 50, Color.Green);
        AssertOnTop(Color.Green);

        // Raised as a whole, the group covers green; inside it depth still decides, so red shows
        // and not blue.
        group.SortingOrder = 1;
        AssertOnTop(Color.Red);
    }

    [GameFact]
    public void TintedCopiesShareOneDrawCallAndWhatIsUnseenCostsNothing()
    {
        var camera = AddCamera(Color.Black);
        // Leaves out layer 10 alone, which the large blue square below is put on.
        camera.CullingMask = ~(1 << 10);
        for (var i = 0; i < 30; i++)
            AddSquare(new((i * 10) - 150, 0, i), 8, Color.White).Material.Color = new Color(1, i / 29f, 0, i < 29 ? 1 : 0.5f);

        // Three squares that must not be drawn: one beyond the side of the screen, one far off in
        // depth, and one on the masked layer, which would otherwise cover the whole screen.
        AddSquare(new(1000, 0, 0), 50, Color.Blue);
        AddSquare(new(0, 0, -20000), 50, Color.Blue);
        AddSquare(default, 500, Color.Blue).SceneObject.Layer = 10;
        Draw();

        // Thirty squares of two triangles make the 60, so a single blue square drawn would raise
        // the count.
        Assert.Equal((1, 60), (Graphics.DrawCalls, Graphics.Triangles));
        AssertColor(Color.Red, PixelAt(-150, 0));
        // The last square is yellow at half alpha over black, which gives 0.5 in red and green;
        // its blending does not break the shared call.
        AssertColor(new Color(0.5f, 0.5f, 0), PixelAt(140, 0));
    }

    [GameFact]
    public void ABatchIsDrawnBeforeItOutgrowsItsBuffersButNoMeshIsSplit()
    {
        AddCamera(Color.Black);
        var left = AddSquare(new(-100, 0, 0), 40, Color.Red);
        var right = AddSquare(new(100, 0, 0), 40, Color.Red);
        AddSquare(new(0, 60, 0), 20, Color.Red);
        // Each strip has 5000 columns, thus 20000 vertices and 10000 triangles; with the small
        // square's two that makes the 20002 expected.
        foreach (var big in new[] { left, right })
            big.Require<MeshFilter>().SharedMesh = Strips(columns: 5000, side: 40);

        Draw();

        // Each strip passes a batch's limit alone, so the small square after them goes in a call of its own too.
        Assert.Equal((3, 20002), (Graphics.DrawCalls, Graphics.Triangles));
        // The strips span x from -120 to -80 and from 80 to 120, so -81 and 119 probe their last
        // columns, which would be missing if a mesh were cut short.
        foreach (var (x, y) in new[] { (-110, 0), (-81, 10), (90, 0), (119, -10), (0, 60) })
            AssertColor(Color.Red, PixelAt(x, y));
    }

    [GameFact]
    public void ASteadyFrameAllocatesNothing()
    {
        AddCamera(Color.Black);
        AddSquare(default, 50, Color.Red).SceneObject.Add<SortingGroup>();
        AddSquare(default, 50, Color.Red, BuiltInShaders.Sprite);
        new SceneObject("Line").Add<LineRenderer>().SetPositions(new(0, 0, 0), new(50, 50, 0));
        // Frames drawn before the count let buffers and caches grow to their size, so that only
        // the cost of a steady frame is measured.
        Draw();
        Draw();

        var allocated = Allocations.Fewest(() =>
        {
            for (var i = 0; i < 20; i++)
                GameLoop.Tick();
        });

        // The bound covers all twenty ticks together, which leaves 50 for each.
        Assert.InRange(allocated, 0, 1000);
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFrameWhereSomethingMovesAllocatesNothingWhetherOrNotOnlyChangesAreDrawn(bool onlyChanges)
    {
        Graphics.DrawsOnlyChanges = onlyChanges;
        AddCamera(Color.Black);
        var hop = AddSquare(default, 50, Color.Red);
        AddSquare(new(-80, 0, 0), 30, Color.Blue, BuiltInShaders.Sprite);
        // A second material of the same shader, whose values are compared with the first's, and a label, which compares
        // how it is set with how it was laid out.
        AddSquare(new(-80, 40, 0), 30, Color.Blue, BuiltInShaders.Sprite);
        new SceneObject("Label").Add<TextLabel>(label => (label.Text, label.FontSize) = ("Hop", 200));
        for (var i = 0; i < 10; i++)
            Hop(i);

        // Kept outside the lambda, so that another run of it goes on with new positions rather
        // than repeating old ones.
        var frame = 10;
        var allocated = Allocations.Fewest(() =>
        {
            for (var end = frame + 20; frame < end; frame++)
                Hop(frame);
        });

        Assert.InRange(allocated, 0, 1000);

        void Hop(int frame)
        {
            // The sine gives a new height on each frame, so no measured frame is a still one.
            hop.Transform.Position = new(0, 40 * MathF.Sin(frame * 0.3f), 0);
            GameLoop.Tick();
        }
    }

    [GameFact]
    public void LargeDrawsChangingEveryFrameAllocateNextToNothing()
    {
        AddCamera(Color.Black);
        AddSquare(default, 400, Color.Blue).Require<MeshFilter>().SharedMesh = Strips(columns: 300, side: 400);

        // Movers of many sizes that cross one another, so that the rectangles that they changed cut through them.
        var movers = Enumerable.Range(0, 16).Select(i =>
        {
            // Even movers are stretched to bars of 150 by 6 and odd ones to 6 by 120, set 10 apart
            // in height, so that wide and tall ones cross. Their columns run from 40 to 1840.
            var mover = AddSquare(new((i % 2 * 40) - 20, (i * 10) - 80, i), 30, Color.Red);
            mover.Require<MeshFilter>().SharedMesh = Strips(columns: 40 + (i * i * 8), side: 30);
            mover.Transform.LocalScale = i % 2 == 0 ? new(5, 0.2f, 1) : new(0.2f, 4, 1);
            return mover;
        }).ToList();
        var frame = 0;
        for (; frame < 10; frame++)
            Move();

        var allocated = Allocations.Fewest(() =>
        {
            for (var end = frame + 20; frame < end; frame++)
                Move();
        });

        Assert.InRange(allocated, 0, 1000);

        void Move()
        {
            foreach (var mover in movers)
                mover.Transform.Position += new Vector3(0.5f, 0.25f, 0);

            GameLoop.Tick();
        }
    }

    [GameFact]
    public void MirroredFlattenedAndBrokenMeshesDoNoHarmAndEdgesAreSmoothOnAMultisampledScreen()
    {
        AddCamera(Color.Black);
        var square = AddSquare(default, 80, Color.White).Transform;
        // A negative x turns the winding of the triangles around, and a z of 0 leaves the
        // transform without an inverse; the square must show all the same.
        square.LocalScale = new(-1, 1, 0);
        // Tilted so that its edges cut through pixels, which the count of grey ones below needs.
        square.EulerAngles = new(0, 0, 20);
        // The index 7 points past the corners of a square, so this mesh must draw nothing.
        AddSquare(default, 300, Color.Red).Require<MeshFilter>().Mesh.Triangles = [0, 1, 7];
        var endless = AddSquare(default, 300, Color.Red).Require<MeshFilter>().Mesh;
        endless.Vertices = [.. endless.Vertices.Select(corner => corner with { Z = float.NegativeInfinity })];
        // The box is set to a finite one by hand, so that the vertices at infinity are not given
        // away by their bounds.
        endless.Bounds = default;
        Draw();

        AssertColor(Color.White, PixelAt(0, 0));
        // White, black and the greys between them have equal red and green, so any pixel where
        // they differ comes from one of the broken red meshes.
        Assert.Equal(0, CountPixels(pixel => pixel.R != pixel.G));

        // A driver that draws on the processor gets a screen of one sample a pixel.
        var edges = CountPixels(pixel => pixel.R is > 0.1f and < 0.9f);
        if (Offscreen.Device.IsMultisampled(null))
            Assert.InRange(edges, 150, 500);
        else
            Assert.Equal(0, edges);
    }

    [GameFact]
    public void AMeshIsDrawnAtTheCoarsestLevelWhoseErrorStaysUnderHalfAPixel()
    {
        var camera = AddCamera(Color.Black);
        var art = AddSquare(default, 40, Color.White);
        var fine = Strips(columns: 100, side: 40);
        // The coarsest is smaller than the finest, so that bounds read from a level would show.
        var (middle, coarse) = (Strips(columns: 10, side: 40), Strips(columns: 1, side: 30));
        middle.Colors32 = [.. Enumerable.Repeat(new Color32(0, 0, 255, 255), middle.VertexCount)];
        coarse.Colors32 = [.. Enumerable.Repeat(new Color32(255, 0, 0, 255), coarse.VertexCount)];
        // The second value is the level's error in units of the mesh: 0.2 for the middle one and 2
        // for the coarse one.
        fine.Levels = [new(() => middle, 0.2f), new(() => coarse, 2)];
        art.Require<MeshFilter>().SharedMesh = fine;

        // A unit spans about a pixel, then ten, then a tenth, a fifth and a third of one: a level is drawn while its error
        // spans half a pixel or less. The draw's scale counts as the camera's, in its longest direction. Each case moves
        // the camera, so that the whole screen is drawn and its triangles counted.
        (float Scale, float HalfHeight, int Triangles, Color Seen)[] cases =
        [
            (1, 100, 20, Color.Blue), (10, 101, 200, Color.White), (1, 10, 200, Color.White), (1, 1000, 2, Color.Red),
            (1, 500, 2, Color.Red), (1, 333, 20, Color.Blue), (0.5f, 99, 20, Color.Blue),
        ];
        foreach (var (scale, halfHeight, triangles, seen) in cases)
        {
            art.Transform.LocalScale = new(scale, 1, 1);
            camera.OrthographicSize = halfHeight;
            Draw();
            // At a half height of 500 a unit is 0.2 pixels, so the coarse error is 0.4 and that
            // level is drawn with 2 triangles; at 333 it is 0.6, too much, and the middle level is
            // drawn with 20.
            Assert.Equal((triangles, seen), (Graphics.Triangles, PixelAt(0, 0)));

            // A frame at rest between cases, so that the art is not taken for a mover and drawn from a picture.
            Draw();
        }

        // A change of scale that changes the level is drawn as any change that shows, and all else reads the finest mesh.
        art.Transform.LocalScale = new(0.05f, 0.05f, 1);
        Draw();
        Assert.Equal(Color.Red, PixelAt(0, 0));
        // Half of the finest mesh's side of 40, times 0.05, is 1; the coarse mesh with its side of
        // 30 would give 0.75.
        Assert.Equal(new Vector3(-1, -1, 0), art.Bounds.Min);
        Assert.Same(fine, art.Require<MeshFilter>().SharedMesh);

        // A change of the mesh lets go of levels that no longer stand for it.
        fine.Colors32 = [.. Enumerable.Repeat(new Color32(0, 255, 0, 255), fine.VertexCount)];
        Draw();
        // At this scale the coarse red level would be chosen if it were still there, so green
        // shows that the finest mesh itself is drawn.
        Assert.Equal(Color.Green, PixelAt(0, 0));
    }

    [GameFact]
    public void AMeshClearedOfNoVerticesStillLetsGoOfABoxThatWasSet()
    {
        var mesh = new Mesh { Bounds = new(new(5, 5, 0), Vector3.One) };
        // The version has to move even though no vertex goes, since the box changes and whoever
        // compares versions must notice.
        var version = mesh.Version;
        mesh.Clear();
        Assert.Equal(default, mesh.Bounds);
        Assert.NotEqual(version, mesh.Version);
    }

    [GameFact]
    public void ACameraRendersOnDemandIntoAClearTextureEvenWhileFramesAreSkipped()
    {
        var camera = AddCamera(default, halfHeight: 32);
        // Off, so that only the call to Render below can fill the texture.
        camera.Enabled = false;
        camera.TargetTexture = new RenderTexture(64, 64);
        // With a half height of 32 on 64 pixels a unit is a pixel, so the square's middle at y 16
        // lies at row 48. The tilt gives edges that cover pixels in part.
        AddSquare(new(0, 16, 0), 20, Color.Red).Transform.EulerAngles = new(0, 0, 30);
        Step();

        camera.Render();
        var copy = new Texture2D(64, 64);
        using (Immediate.Into(camera.TargetTexture))
            copy.ReadPixels(new RectInt(0, 0, 64, 64));

        AssertColor(Color.Red, copy.GetPixel(32, 48));
        AssertColor(default, copy.GetPixel(32, 16));
        Assert.Contains(copy.GetPixels(), pixel => pixel.A is > 0.1f and < 0.9f);
    }

    [GameFact]
    public void LaterCamerasDrawOverEarlierOnesWithinTheirViewport()
    {
        var inset = AddCamera(Color.Blue);
        // The inset is added first but has the greater depth, so being drawn last must come from
        // Depth and not from age.
        inset.Depth = 1;
        inset.Viewport = new(0.5f, 0.5f, 0.5f, 0.5f);
        AddCamera(Color.Red);
        Draw();
        // The viewport starts at half of 320, so column 159 is the last red one and 160 the first
        // blue one.
        AssertColor(Color.Red, Pixel(159, 100));
        AssertColor(Color.Blue, Pixel(160, 100));

        // Without a colour to clear to, the inset leaves the red beneath it, also in the far
        // corner of the resized screen, which its viewport covers.
        inset.ClearMode = ClearMode.Depth;
        Desktop.OffscreenHost.Resize(400, 300);
        Draw();
        AssertColor(Color.Red, Pixel(399, 299));
    }

    [GameFact]
    public void AReplacementShaderTakesBlockThenMaterialThenGlobalValues()
    {
        var shader = new Shader(ShaderPass.Of("vec4(_Red, _Green, color.b, 1.0)"))
        {
            Properties = [ShaderProperty.Tint, ShaderProperty.Float("_Red"), ShaderProperty.Float("_Green")],
        };
        var camera = AddCamera(Color.Black);
        camera.SetReplacementShader(shader);
        var square = AddSquare(default, 50, new Color(0, 0, 0.25f));
        // Red is set on the material and on the block, and the block's 1 must win over 0.1. Green
        // is set only globally, and blue comes from the material's own colour.
        square.Material.SetFloat("_Red", 0.1f);
        var block = new PropertyBlock();
        block.SetFloat("_Red", 1);
        square.SetPropertyBlock(block);
        Shader.Globals.SetFloat("_Green", 0.5f);
        AssertOnTop(new Color(1, 0.5f, 0.25f));
    }

    [GameFact]
    public void DrawsOfOneShaderInTurnEachShowTheirOwnValuesFrameAfterFrame()
    {
        // The device sends a program only the values that it does not hold yet, so one that comes back is sent again.
        Shader.Register("Red", () => new Shader(ShaderPass.Of("vec4(_Red, 0.0, color.b, 1.0)"))
        {
            Properties = [ShaderProperty.Tint, ShaderProperty.Float("_Red")],
        });
        AddCamera(Color.Black);
        var squares = new[] { AddSquare(new(-50, 0, 0), 40, Color.Blue, "Red"), AddSquare(new(50, 0, 0), 40, Color.Blue, "Red") };
        // In the last round the left value stays 0.5 while the program last held the right
        // square's 1, so skipping it as unchanged would show the wrong red.
        foreach (var (left, right) in new[] { (1f, 0.5f), (0.5f, 1f), (0.5f, 0.25f) })
        {
            squares[0].Material.SetFloat("_Red", left);
            squares[1].Material.SetFloat("_Red", right);
            Draw();
            AssertColor(new Color(left, 0, 1), PixelAt(-50, 0));
            AssertColor(new Color(right, 0, 1), PixelAt(50, 0));
        }
    }

    [GameFact]
    public void AFaultyShaderIsReportedOnceAndTheRestIsDrawn()
    {
        Shader.Register("Faulty", () => new Shader(ShaderPass.Of("nonsense")));
        AddCamera(Color.Black);
        AddSquare(default, 50, Color.Red);
        // Added later in the same place, it would cover the red square if it were drawn.
        AddSquare(default, 50, Color.Green, "Faulty");
        Draw();
        AssertOnTop(Color.Red);
        // Two frames have been drawn by now, one here and one in AssertOnTop, so a single fault
        // shows that the second frame did not report it again.
        Assert.Contains("Faulty", Assert.Single(TakeFaults()).Message);
    }

    [GameFact]
    public void LinesTrailsAndParticlesAreDrawn()
    {
        AddCamera(Color.Black);
        var line = new SceneObject("Line").Add<LineRenderer>();
        line.SetPositions(new(-140, 20, 0), new(-100, 80, 0), new(-60, 20, 0), new(-30, 80, 0));
        (line.WidthMultiplier, line.CapVertices, line.CornerVertices, line.EndColor) = (16, 8, 6, Color.Red);
        var stars = new SceneObject("Stars").Add<ParticleSystem>();
        stars.Transform.Position = new(90, 30, 0);
        (stars.Colors, stars.Speed, stars.Size) = ([Color.Green], new(100, 250), new(15, 25));
        stars.Play();
        var trail = new SceneObject("Trail").Add<TrailRenderer>();
        (trail.StartWidth, trail.EndWidth) = (20, 0);
        for (var i = 0; i <= 20; i++)
        {
            trail.Transform.Position = new((i * 10) - 140, -60, 0);
            Step();
        }

        SavePicture("generated-renderers");
        // This point lies 5 units behind the line's start, within half its width of 16, so it is
        // white only if the rounded cap is drawn. The next one tests the cap at the red end
        // likewise.
        AssertColor(Color.White, PixelAt(-143, 16));
        AssertColor(Color.Red, PixelAt(-28, 84));
        AssertColor(Color.White, PixelAt(0, -60));
        // A wide range, as the stars' speeds and sizes are given as ranges too.
        Assert.InRange(CountPixels(pixel => pixel == Color.Green), 300, 4000);

        // Long enough for the stars to finish and for the trail to fade from a point that it
        // covered before.
        StepSeconds(1.1f);
        Draw();
        Assert.False(stars.IsPlaying);
        AssertColor(Color.Black, PixelAt(0, -60));
    }

    private void AssertOnTop(Color color)
    {
        Draw();
        AssertColor(color, PixelAt(0, 0));
    }

    /// <summary>A square of narrow columns, of four corners each.</summary>
    private static Mesh Strips(int columns, float side)
    {
        var (corners, triangles) = (new List<Vector3>(), new List<int>());
        for (var i = 0; i < columns; i++)
        {
            // Both edges come from one formula, so a column ends exactly where the next begins and
            // no gap shows. With 10 columns and a side of 40, the first runs from -20 to -16.
            var (from, to) = ((i * side / columns) - (side / 2), ((i + 1) * side / columns) - (side / 2));
            corners.AddRange([new(from, -side / 2, 0), new(from, side / 2, 0), new(to, side / 2, 0), new(to, -side / 2, 0)]);
            // Columns share no corners, so column i starts at corner 4 * i: column 1 has the
            // triangles 4, 5, 6 and 4, 6, 7.
            triangles.AddRange([i * 4, (i * 4) + 1, (i * 4) + 2, i * 4, (i * 4) + 2, (i * 4) + 3]);
        }

        return new Mesh { Vertices = [.. corners], Triangles = [.. triangles] };
    }
}
