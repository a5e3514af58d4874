using System.Reflection;
using System.Runtime.InteropServices;

namespace Glyphora.Tests.Rendering;

public sealed class DamageTests : RenderTest
{
    protected override Vector2Int ScreenSize => new(320, 200);

    [GameFact]
    public void OnlyWhatChangedIsDrawnAgainAndTheKeptPictureMatchesAWholeOne()
    {
        Graphics.ChecksDamage = true;
        AddCamera(Color.Black);
        var back = AddSquare(new(-60, 0, 5), 60, new Color(1, 0, 0, 0.5f));
        var front = AddSquare(new(-40, 10, 1), 60, new Color(0, 0, 1, 0.5f));
        var lone = AddSquare(new(100, 50, 0), 20, Color.Green);
        Draw();
        Draw();
        Assert.False(Graphics.ScreenChanged);

        // Each change to half-transparent squares that overlap, and the frame after it, must keep every pixel exact.
        var changes = new (string What, Action Change)[]
        {
            ("move", () => lone.Transform.Position = new(110, 40, 0)),
            ("recolour", () => back.Material.Color = new Color(1, 1, 0, 0.5f)),
            ("reorder", () => front.Transform.Position = new(-40, 10, 10)),
            ("hide", () => back.Enabled = false),
            ("show", () => back.Enabled = true),
            ("resize", () => front.Transform.LocalScale = new(1.5f, 1, 1)),
        };
        foreach (var (what, change) in changes)
        {
            change();
            Draw();
            Assert.True(Graphics.RedrawnShare is > 0 and < 0.5f, $"{what} redrew {Graphics.RedrawnShare:P0}");
            Draw();
            Assert.False(Graphics.ScreenChanged, $"{what} still redraws");
        }

        Assert.Equal(0, Graphics.DamageMismatches);
        AssertColor(Color.Green, PixelAt(110, 40));
        AssertColor(Color.Black, PixelAt(100, 56));
    }

    [GameFact]
    public void TheCheckFindsADrawTakenFromTheLastFrameThatItsMeshNoLongerGives()
    {
        Graphics.ChecksDamage = true;
        AddCamera(Color.Black);
        var mesh = AddSquare(default, 20, Color.White).Get<MeshFilter>()!.SharedMesh!;
        Draw();
        Draw();
        var mismatches = Graphics.DamageMismatches;

        // A fault planted in the mesh: what it draws changes behind its version, so the last frame's draw no longer holds.
        const BindingFlags Hidden = BindingFlags.NonPublic | BindingFlags.Instance;
        var drawable = typeof(Mesh).GetField("drawable", Hidden)!.GetValue(mesh)!;
        var vertices = (List<Vertex>)drawable.GetType().GetField("vertices", Hidden)!.GetValue(drawable)!;
        CollectionsMarshal.AsSpan(vertices)[0].Color = Color.Green;
        Draw();
        Assert.Equal(mismatches + 1, Graphics.DamageMismatches);
    }

    [GameFact]
    public void ADrawWhoseMeshAloneChangesIsDrawnAnew()
    {
        AddCamera(Color.Black);
        var square = AddSquare(default, 20, Color.White);
        var mesh = square.Get<MeshFilter>()!.SharedMesh!;
        Draw();
        Draw();

        // The same object in the same place, with the same look, but other vertices: none of it may be taken from before.
        var changes = new (string What, Action Change, Color At30, Color AtMiddle)[]
        {
            ("moved corners", () => mesh.Vertices = [.. mesh.Vertices.Select(v => v + new Vector3(30, 0, 0))], Color.White, Color.Black),
            ("coloured corners", () => mesh.Colors = [.. Enumerable.Repeat(Color.Green, mesh.VertexCount)], Color.Green, Color.Black),
            ("triangles gone", () => mesh.SetTriangles([], 0), Color.Black, Color.Black),
        };
        foreach (var (what, change, at30, atMiddle) in changes)
        {
            change();
            Draw();
            Assert.True(IsNear(at30, PixelAt(30, 0)), what);
            Assert.True(IsNear(atMiddle, PixelAt(0, 0)), what);
        }
    }

    [GameFact]
    public void WhatAnOpaqueQuadHidesIsNotDrawnAgainBehindIt()
    {
        AddCamera(Color.Black);
        var behind = AddSquare(new(0, 0, 5), 20, new Color(1, 0, 0, 0.5f));
        var cover = AddSquare(new(0, 0, 1), 120, Color.Blue);
        cover.Transform.Rotation = Quaternion.Euler(0, 0, 30);
        Draw();

        // Moving wholly within the turned quad, the square changes no pixel: into each changed rectangle only the quad's own
        // two triangles are drawn.
        behind.Transform.Position = new(10, 5, 5);
        Draw();
        Assert.True(Graphics.ScreenChanged);
        Assert.Equal(2 * Graphics.ChangedAreas.Count, Graphics.Triangles);

        // Half out from under it, the square is drawn again where it shows. A check draws the whole frame once more.
        Graphics.ChecksDamage = true;
        behind.Transform.Position = new(75, 0, 5);
        Draw();
        Assert.True(Graphics.Triangles > 2);
        AssertColor(new Color(0.5f, 0, 0, 1), PixelAt(80, 0));
        AssertColor(Color.Blue, PixelAt(0, 0));
        Assert.Equal(0, Graphics.DamageMismatches);
    }

    [GameFact]
    public void AMovedCameraOrAResizeRedrawsTheWholeScreen()
    {
        var camera = AddCamera(Color.Black);
        AddSquare(default, 40, Color.Red);
        Draw();

        camera.Transform.Position = new(5, 0, 0);
        Draw();
        Assert.Equal(1, Graphics.RedrawnShare);

        Desktop.OffscreenHost.Resize(200, 100);
        Draw();
        Assert.Equal(1, Graphics.RedrawnShare);
        AssertColor(Color.Red, PixelAt(-5, 0));
    }

    [GameFact]
    public void ALargeMeshSendsIntoEachSmallChangeOnlyTheTrianglesThatReachIt()
    {
        Graphics.ChecksDamage = true;
        AddCamera(Color.Black);
        var under = AddSquare(new(-140, -80, 5), 12, new Color(1, 0, 0, 0.5f));
        var over = AddSquare(new(140, 80, -5), 12, new Color(0, 0, 1, 0.5f));

        // A half-transparent sheet of 16 by 10 quads over the whole screen, between the two squares.
        var (columns, rows) = (16, 10);
        var corners = new List<Vector3>();
        var triangles = new List<int>();
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
                corners.Add(new((column * 20f) - 160, (row * 20f) - 100, 0));
        }

        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var first = (row * (columns + 1)) + column;
                triangles.AddRange([first, first + columns + 1, first + 1, first + 1, first + columns + 1, first + columns + 2]);
            }
        }

        var sheet = new SceneObject("Sheet");
        sheet.Add<MeshFilter>().SharedMesh = new Mesh { Vertices = [.. corners], Triangles = [.. triangles] };
        sheet.Add<MeshRenderer>().SharedMaterial = new Material(BuiltInShaders.VertexColor) { Color = new Color(0, 1, 0, 0.5f) };
        Draw();
        var whole = Graphics.Triangles;

        // Both squares move in corners far apart, each within a cell or two of the sheet; every other frame is held up
        // against the whole picture, whose own triangles the others leave out of the count.
        for (var step = 1; step <= 6; step++)
        {
            Graphics.ChecksDamage = step % 2 == 0;
            under.Transform.Position = new(-140 + step, -80 + step, 5);
            over.Transform.Position = new(140 - step, 80 - step, -5);
            Draw();
            if (!Graphics.ChecksDamage)
                Assert.InRange(Graphics.Triangles, 1, whole / 4);
        }

        Assert.Equal(0, Graphics.DamageMismatches);
        AssertColor(new Color(0.25f, 0.5f, 0, 1), PixelAt(-134, -74), 0.03f);
        AssertColor(new Color(0, 0.25f, 0.5f, 1), PixelAt(134, 74), 0.03f);
    }

    [GameFact]
    public void ATextureChangedAfterItWasDrawnIsShownAsItWasThen()
    {
        Graphics.ChecksDamage = true;
        AddCamera(Color.Black);
        var texture = new Texture2D(2, 2);
        texture.SetPixels([Color.Red, Color.Red, Color.Red, Color.Red]);
        texture.Apply();
        AddSquare(new(-50, 0, 0), 40, Color.White, BuiltInShaders.Textured).Material.MainTexture = texture;
        Draw();

        texture.SetPixels([Color.Blue, Color.Blue, Color.Blue, Color.Blue]);
        texture.Apply();
        Draw();

        AssertColor(Color.Blue, PixelAt(-50, 0));
        Assert.Equal(0, Graphics.DamageMismatches);
    }

    [GameFact]
    public void ADrawOfSmallPiecesFarApartRedrawsOnlyThePieces()
    {
        Graphics.ChecksDamage = true;
        AddCamera(Color.Black);
        var sparks = new MeshBuilder();
        sparks.AddRectangle(new Rect(-150, -90, 10, 10), Color.White);
        sparks.AddRectangle(new Rect(140, 80, 10, 10), Color.White);
        var square = AddSquare(default, 1, Color.Red);
        square.Require<MeshFilter>().SharedMesh = sparks.MoveTo(new Mesh());
        AddSquare(new(0, 0, 5), 300, new Color(0, 0, 1, 0.5f));
        Draw();
        Draw();

        // Each piece is drawn again with what lies under it, and the empty screen between them is kept.
        square.Material.Color = Color.Green;
        Draw();
        Assert.True(Graphics.RedrawnShare is > 0 and < 0.05f, $"the pieces redrew {Graphics.RedrawnShare:P0}");
        AssertColor(Color.Green, PixelAt(145, 85));
        AssertColor(Color.Green, PixelAt(-145, -85));

        // And where they were, once they move away.
        square.Transform.Position = new(0, -5, 0);
        Draw();
        Assert.True(Graphics.RedrawnShare is > 0 and < 0.05f, $"the moved pieces redrew {Graphics.RedrawnShare:P0}");
        Assert.False(IsNear(Color.Green, PixelAt(145, 87)));
        Assert.Equal(0, Graphics.DamageMismatches);
    }

    [GameFact]
    public void AShaderThatMovesItsVerticesRedrawsWhereItsTwinSaysTheyLand()
    {
        Graphics.ChecksDamage = true;
        AddCamera(Color.Black);
        var moved = new Shader(new ShaderPass(ShaderPass.Of("color").Source)
        {
            VertexSource = "vec3 displace() { return vec3(_Shift.xy, 0.0); }",
            Displacement = (state, _) => new(state.Value("_Shift").Vector.X, state.Value("_Shift").Vector.Y, 0),
        })
        { Properties = [ShaderProperty.Tint, ShaderProperty.Vector("_Shift")] };
        var square = AddSquare(new(-100, 0, 0), 20, Color.Red);
        square.Material.Shader = moved;
        square.Material.Set("_Shift", new Vector4(40, 0, 0, 0));
        Draw();
        Draw();
        AssertColor(Color.Red, PixelAt(-60, 0));

        // The square lands 40 further on, where it is drawn again; the rest of the screen is kept.
        square.Material.Set("_Shift", new Vector4(80, 0, 0, 0));
        Draw();
        Assert.True(Graphics.RedrawnShare is > 0 and < 0.1f, $"a shift redrew {Graphics.RedrawnShare:P0}");
        AssertColor(Color.Red, PixelAt(-20, 0));
        AssertColor(Color.Black, PixelAt(-60, 0));

        // Without the twin nobody knows where the vertices went.
        square.Material.Shader = new Shader(moved.Passes[0] with { Displacement = null }) { Properties = moved.Properties };
        Draw();
        Assert.Equal(1, Graphics.RedrawnShare);
        Assert.Equal(0, Graphics.DamageMismatches);
    }
}

public sealed class DrawingRateTests : RenderTest
{
    [Theory]
    [InlineData(0f, 3)]
    [InlineData(0.3f, 3)]
    [InlineData(0.4f, 2)]
    [InlineData(0.9f, 1)]
    [InlineData(6f, 1)]
    public void SlowerMotionsAreDrawnLessOften(float pixelsAFrame, int interval) =>
        Assert.Equal(interval, DrawingRate.IntervalFor(pixelsAFrame));

    [GameFact]
    public void AtRestOneFrameInThreeIsDrawnAndInputBringsBackEveryFrameAtOnce()
    {
        AddCamera(Color.Black);
        AddSquare(default, 40, Color.Red);
        Assert.Equal(10, CountDrawn(30, inputAt: -1));
        Assert.Equal(30, CountDrawn(30, inputAt: 0));

        // A second after the input the rate falls again.
        Assert.Equal(30, CountDrawn(30, inputAt: -1));
        Assert.InRange(CountDrawn(60, inputAt: -1), 10, 30);
        Assert.Equal(10, CountDrawn(30, inputAt: -1));
    }

    [GameFact]
    public void AtRestASlowMotionIsDrawnAgainOnlyOnceItHasMovedFarEnoughAndEndsWhereItTrulyIs()
    {
        Graphics.ChecksDamage = true;
        AddCamera(Color.Black);
        var slow = AddSquare(new(-100, 0, 0), 20, Color.Red);
        var fast = AddSquare(new(100, 0, 0), 20, Color.Green);
        int CountRedrawn(int frames, int inputAt, float step)
        {
            var redrawn = 0;
            for (var i = 0; i < frames; i++)
            {
                slow.Transform.Position += new Vector3(step, 0, 0);
                fast.Transform.Position += new Vector3(0, i % 2 == 0 ? 3 : -3, 0);
                Desktop.OffscreenHost.Tick(DrawingRate.ShouldDraw(hasInput: i == inputAt));
                var at = Camera.Main!.WorldToScreen(slow.Transform.Position);
                var around = new RectInt((int)at.X - 20, (int)at.Y - 20, 40, 40);
                redrawn += Graphics.ChangedAreas.Any(area => area.Overlaps(around)) ? 1 : 0;
            }

            return redrawn;
        }

        // The quick square keeps every frame drawn; the slow one, at a fifth of a pixel a frame, changes one frame in four or
        // five, so that it never steps more than a pixel.
        CountRedrawn(90, inputAt: 0, step: 0.2f);
        Assert.InRange(CountRedrawn(30, inputAt: -1, step: 0.2f), 6, 8);
        Assert.Equal(30, CountRedrawn(30, inputAt: 0, step: 0.2f));

        // A new colour shows at once, even where the place is held.
        CountRedrawn(70, inputAt: -1, step: 0.2f);
        CountRedrawn(1, inputAt: -1, step: 0.2f);
        slow.Material.Color = Color.Blue;
        Assert.Equal(1, CountRedrawn(1, inputAt: -1, step: 0.1f));

        // Stopped short of a step, it is drawn where it is within a quarter of a second, and then not again.
        Assert.Equal(1, CountRedrawn(20, inputAt: -1, step: 0));
        Assert.Equal(0, CountRedrawn(20, inputAt: -1, step: 0));
        Desktop.OffscreenHost.Tick(draw: true);
        var kept = Offscreen.ReadPicture();
        Graphics.DrawsOnlyChanges = false;
        Draw();
        Graphics.DrawsOnlyChanges = true;
        Assert.Equal(Offscreen.ReadPicture(), kept);
        Assert.Equal(0, Graphics.DamageMismatches);
    }

    [GameFact]
    public void AtRestTheDrawsOfOneObjectAreHeldTogether()
    {
        Graphics.ChecksDamage = true;
        AddCamera(Color.Black);
        var (red, green) = (new Color(1, 0, 0, 1), new Color(0, 1, 0, 1));

        // A square drawn twice, red and then green in the same place: by a pass that moves its vertices, and so is never
        // held, and by one that keeps them.
        var twice = AddSquare(new(-80, 0, 0), 30, Color.White);
        twice.Material.Shader = new Shader(
            new ShaderPass(ShaderPass.Of("vec4(1.0, 0.0, 0.0, 1.0)").Source)
            {
                VertexSource = "vec3 displace() { return vec3(0.0, 0.0, 0.0); }",
                Displacement = (_, _) => Vector3.Zero,
            },
            ShaderPass.Of("vec4(0.0, 1.0, 0.0, 1.0)"))
        { Properties = [ShaderProperty.Tint] };

        // The same in two parts of one mesh, the green one reaching out to a point far away, so that as it turns, the
        // green part steps a pixel several frames before the red one does.
        var mesh = new Mesh
        {
            Vertices = [new(-15, -15, 0), new(15, -15, 0), new(15, 15, 0), new(-15, 15, 0),
                new(-15, -15, 0), new(15, -15, 0), new(15, 15, 0), new(-15, 15, 0), new(150, 0, 0)],
            SubMeshCount = 2,
        };
        mesh.SetTriangles([0, 1, 2, 0, 2, 3], 0);
        mesh.SetTriangles([4, 5, 6, 4, 6, 7, 8, 8, 8], 1);
        var parts = AddSquare(new(60, 0, 0), 1, Color.White);
        parts.Require<MeshFilter>().SharedMesh = mesh;
        parts.SharedMaterials =
            [new Material(BuiltInShaders.VertexColor) { Color = red }, new Material(BuiltInShaders.VertexColor) { Color = green }];

        // Wherever one draw of an object is held and another is not, the red shows beside the green.
        var frames = 0;
        var (twiceParted, partsParted) = (0, 0);
        for (var i = 0; i < 130; i++)
        {
            twice.Transform.Position += new Vector3(0.2f, 0.1f, 0);
            parts.Transform.LocalEulerAngles += new Vector3(0, 0, 0.12f);
            var draws = DrawingRate.ShouldDraw(hasInput: i == 0);
            Desktop.OffscreenHost.Tick(draws);
            if (i < 70 || !draws)
                continue;

            frames++;
            var picture = Offscreen.ReadPicture();
            bool IsParted(int from, int to) => Enumerable.Range(0, picture.Length).Any(at => at % Display.Width >= from
                && at % Display.Width < to && picture[at].R > 16);
            twiceParted += IsParted(0, Display.Width / 2) ? 1 : 0;
            partsParted += IsParted(Display.Width / 2, Display.Width) ? 1 : 0;
        }

        Assert.True(frames > 10, $"only {frames} frames were drawn");
        Assert.Equal((0, 0), (twiceParted, partsParted));
        Assert.Equal(0, Graphics.DamageMismatches);
    }

    private static int CountDrawn(int frames, int inputAt)
    {
        var drawn = 0;
        for (var i = 0; i < frames; i++)
        {
            var draws = DrawingRate.ShouldDraw(hasInput: i == inputAt);
            drawn += draws ? 1 : 0;
            Desktop.OffscreenHost.Tick(draws);
        }

        return drawn;
    }
}

public sealed class DamagePlaytests
{
    /// <summary>
    /// Every frame of every screen and of a round of each game, drawn in part, against the same frame drawn whole. Each plays
    /// in a process of its own, so all play at once; a failure names its playtest. The tours of the screens play apart, since
    /// one after another they took longer than all the rest of the tests.
    /// </summary>
    [Fact]
    public async Task KeptPicturesMatchWholeOnes()
    {
        var tours = typeof(Playtest.IScreenTour).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(Playtest.IScreenTour)))
            .Select(tour => $"screens --only {tour.Name}");
        string[] playtests =
        [
            .. tours,
            "play --game bubbles --mistakes",
            "play --game platform",
            "play --game boxes",
            "play --game hide-and-seek",
            "play --game swim --mistakes",
        ];
        var runs = playtests.Select(playtest => Task.Factory.StartNew(
            () => Playtests.Pass($"{playtest} --check-damage"), TaskCreationOptions.LongRunning)).ToArray();
        await Task.WhenAll(runs);
    }
}
