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
    public void WhatMovesBehindAnOpaqueQuadShowsOnlyWhereItComesOut()
    {
        Graphics.ChecksDamage = true;
        AddCamera(Color.Black);
        var behind = AddSquare(new(0, 0, 5), 20, new Color(1, 0, 0, 0.5f));
        var cover = AddSquare(new(0, 0, 1), 120, Color.Blue);
        cover.Transform.Rotation = Quaternion.Euler(0, 0, 30);
        Draw();

        // Moving wholly within the turned quad, the square changes no pixel that shows.
        behind.Transform.Position = new(10, 5, 5);
        Draw();
        Assert.True(Graphics.ScreenChanged);
        AssertColor(Color.Blue, PixelAt(10, 5));

        // Half out from under it, the square is drawn again where it shows.
        behind.Transform.Position = new(75, 0, 5);
        Draw();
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
    public void ALargeMeshBetweenMoversIsDrawnAgainOnlyAroundThemAndRightThere()
    {
        Graphics.ChecksDamage = true;
        AddCamera(Color.Black);
        var under = AddSquare(new(-140, -80, 5), 12, new Color(1, 0, 0, 0.5f));
        var over = AddSquare(new(140, 80, -5), 12, new Color(0, 0, 1, 0.5f));

        // A half-transparent sheet of 16 by 10 quads over the whole screen, between the two squares.
        var sheet = AddSheet(new Color(0, 1, 0, 0.5f), depth: 0);
        Draw();

        // Both squares move in corners far apart, each within a cell or two of the sheet.
        for (var step = 1; step <= 6; step++)
        {
            under.Transform.Position = new(-140 + step, -80 + step, 5);
            over.Transform.Position = new(140 - step, 80 - step, -5);
            Draw();
            Assert.True(Graphics.RedrawnShare is > 0 and < 0.1f, $"two small movers redrew {Graphics.RedrawnShare:P0}");
        }

        Assert.Equal(0, Graphics.DamageMismatches);
        AssertColor(new Color(0.25f, 0.5f, 0, 1), PixelAt(-134, -74), 0.03f);
        AssertColor(new Color(0, 0.25f, 0.5f, 1), PixelAt(134, 74), 0.03f);

        // Grown to reach far beyond the screen, as a backdrop for a roaming camera does, the sheet changes all of it.
        sheet.Transform.LocalScale = new(10, 10, 1);
        sheet.Material.Color = new Color(0, 1, 0, 0.25f);
        Draw();
        Assert.Equal(1, Graphics.RedrawnShare);
        Assert.Equal(0, Graphics.DamageMismatches);
        AssertColor(new Color(0, 0.25f, 0, 1), PixelAt(0, 0), 0.03f);
    }

    [GameFact]
    public void ARendererThatStaysStillShowsEachChangeOfHowItLooks()
    {
        AddCamera(Color.Black);
        var texture = new Texture2D(2, 2) { FilterMode = FilterMode.Point };
        Paint(texture, Color.Red);
        var pictured = AddSquare(new(-100, 0, 0), 40, Color.White, BuiltInShaders.Textured);
        pictured.Material.MainTexture = texture;
        var back = AddSquare(new(50, 0, 5), 40, Color.Red);
        var front = AddSquare(new(60, 0, 1), 40, Color.Green);
        var group = new SceneObject("Group").Add<SortingGroup>();
        front.Transform.SetParent(group.Transform);
        var tint = new PropertyBlock();
        Camera.Main!.CullingMask = ~(1 << 5);
        Draw();
        Draw();

        // None of these moves a thing or touches its mesh; the renderers that they change report it themselves.
        var changes = new (string What, Action Change, Vector2 At, Color Expected)[]
        {
            ("applied pixels", () => Paint(texture, Color.Blue), new(-100, 0), Color.Blue),
            ("sorting order", () => back.SortingOrder = 1, new(55, 0), Color.Red),
            ("group's order", () => group.SortingOrder = 2, new(55, 0), Color.Green),
            ("block of values", () => { tint.SetColor(ShaderIds.Color, Color.Blue); front.SetPropertyBlock(tint); }, new(55, 0), Color.Blue),
            ("layer unseen", () => front.SceneObject.Layer = 5, new(55, 0), Color.Red),
        };
        foreach (var (what, change, at, expected) in changes)
        {
            change();
            Draw();
            Assert.True(IsNear(expected, PixelAt(at.X, at.Y)), $"{what}: {(Color32)PixelAt(at.X, at.Y)}");
        }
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
    public void ATextureChangedLaterInTheFrameThatReadItIsShownAsItWasAndThenAsItBecame()
    {
        Graphics.ChecksDamage = true;
        AddCamera(Color.Black);
        var drawn = new RenderTexture(8, 8, smoothEdges: false);
        var (painted, blue) = (new Texture2D(2, 2), new Texture2D(2, 2));
        (painted.FilterMode, blue.FilterMode) = (FilterMode.Point, FilterMode.Point);
        Paint(painted, Color.Red);
        Paint(blue, Color.Blue);
        AddSquare(new(-50, 0, 0), 40, Color.White, BuiltInShaders.Textured).Material.MainTexture = drawn;
        AddSquare(new(50, 0, 0), 40, Color.White, BuiltInShaders.Textured).Material.MainTexture = painted;

        // Red and blue halves, twice across a square: repeated, red shows at a quarter of its second half; clamped, blue.
        var striped = new Texture2D(2, 2) { FilterMode = FilterMode.Point };
        striped.SetPixels([Color.Red, Color.Blue, Color.Red, Color.Blue]);
        striped.Apply();
        var tiled = AddSquare(new(0, -50, 0), 40, Color.White, BuiltInShaders.Textured);
        (tiled.Material.MainTexture, tiled.Material.MainTextureScale) = (striped, new Vector2(2, 1));
        var late = Camera.Main!.SceneObject.Add<AfterTheScene>();
        Draw();
        Draw();

        // After the screen's draws read the texture, a draw goes into it, its pixels change or it is read another way: the
        // frame shows it as it was, and the next as it became. The square read another way steps a pixel first, so that
        // the frame draws it again.
        var changes = new (string What, Action? Before, Action Change, Vector2 At, Color Was, Color Became)[]
        {
            ("a draw into it", null, () => Graphics.Blit(blue, drawn), new(-50, 0), Color.Black, Color.Blue),
            ("pixels applied", null, () => Paint(painted, Color.Blue), new(50, 0), Color.Red, Color.Blue),
            ("read another way", () => tiled.Transform.Position += new Vector3(1, 0, 0), () => striped.Wrap = TextureWrap.Clamp,
                new(6, -50), Color.Red, Color.Blue),
        };
        foreach (var (what, before, change, at, was, became) in changes)
        {
            before?.Invoke();
            late.Change = change;
            Draw();
            Assert.True(IsNear(was, PixelAt(at.X, at.Y)), $"{what}, that frame: {(Color32)PixelAt(at.X, at.Y)}");
            Draw();
            Assert.True(IsNear(became, PixelAt(at.X, at.Y)), $"{what}, the next: {(Color32)PixelAt(at.X, at.Y)}");
        }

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

    [GameFact]
    public void DrawsThatNoCameraListsKeepStillAndShowTheirChanges()
    {
        Graphics.ChecksDamage = true;
        AddCamera(Color.Black);
        AddSquare(new(-100, 0, 0), 20, Color.Red);
        var canvas = new SceneObject("Canvas");
        canvas.Add<Canvas>().Mode = CanvasMode.Overlay;
        var image = new SceneObject("Image").Add<Image>();
        image.Transform.SetParent(canvas.Transform);
        (image.RectTransform.SizeDelta, image.Transform.Position) = (new(20, 20), new(260, 100, 0));
        var marks = Camera.Main!.SceneObject.Add<Marks>();
        Draw();
        Draw();

        // At rest the overlay keeps its draws while no note of a change reaches it, and the camera's fill and the immediate marks match their
        // fingerprints; a change of any of them redraws that alone, and then nothing.
        var changes = new (string What, Action Change, Vector2 At, Color Seen)[]
        {
            ("nothing", () => { }, new(100, 0), Color.White),
            ("the overlay's colour", () => image.Color = Color.Yellow, new(100, 0), Color.Yellow),
            ("the overlay's place", () => image.Transform.Position = new(260, 140, 0), new(100, 40), Color.Yellow),
            ("the marks' colour", () => marks.Color = Color.Green, new(0, -60), Color.Green),
            ("the camera's fill", () => Camera.Main.BackgroundColor = Color.Blue, new(0, 60), Color.Blue),
        };
        foreach (var (what, change, at, seen) in changes)
        {
            change();
            Draw();
            Assert.True(IsNear(seen, PixelAt(at.X, at.Y)), $"{what}: {PixelAt(at.X, at.Y)} where {seen} was due");
            Assert.True(what == "nothing" ? !Graphics.ScreenChanged : Graphics.RedrawnShare is > 0, what);
            Draw();
            Assert.False(Graphics.ScreenChanged, $"{what} still redraws");
        }

        Assert.Equal(0, Graphics.DamageMismatches);
    }

    [GameFact]
    public void AnOverlayThatIsGoneIsLetGoOf()
    {
        AddCamera(Color.Black);
        var canvas = new SceneObject("Canvas");
        canvas.Add<Canvas>().Mode = CanvasMode.Overlay;
        var gone = Overlaid(canvas);
        for (var i = 0; i < 3; i++)
            Draw();

        // Once the frames after it let go of their notes, only what the overlays' reader of changes keeps could hold it.
        GC.Collect();
        Assert.False(gone.TryGetTarget(out _));

        WeakReference<Image> Overlaid(SceneObject canvas)
        {
            var image = new SceneObject("Image").Add<Image>();
            image.Transform.SetParent(canvas.Transform);
            image.RectTransform.SizeDelta = new(20, 20);
            Draw();
            Draw();
            image.SceneObject.DestroyNow();
            return new WeakReference<Image>(image);
        }
    }

    private static void Paint(Texture2D texture, Color color)
    {
        texture.SetPixels([color, color, color, color]);
        texture.Apply();
    }

    /// <summary>Draws a rectangle after its camera drew the scene, in every frame, with no renderer.</summary>
    private sealed class Marks : Behaviour, IPostRender
    {
        public Color Color { get; set; } = Color.White;

        public void OnPostRender() => Immediate.Rectangle(new Rect(-20, -70, 40, 20), Color);
    }

    /// <summary>Makes a change once, after its camera drew the scene.</summary>
    private sealed class AfterTheScene : Behaviour, IPostRender
    {
        public Action? Change { get; set; }

        public void OnPostRender()
        {
            Change?.Invoke();
            Change = null;
        }
    }
}
