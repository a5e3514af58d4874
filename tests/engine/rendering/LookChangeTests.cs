/*
 * Changes what renderers draw from and checks that each change reaches the screen, and that what
 * did not change is not looked at again. A test builds a small scene, draws it until it settles,
 * makes a change and draws once more, then reads pixels or counters. DamageMismatches tells of a
 * change that did not report itself, LastLooked how many renderers the camera's draw list went
 * back to, and ScreenChanged whether the frame altered the picture. The switches and counters sit
 * on the static Graphics, so they must be set before the frames that they are to govern.
 */
using System.Reflection;
using Quil.ToolKit.Utilities.Gui.UI;

namespace Glyphora.Tests.Rendering;

public sealed class LookChangeTests : RenderTest
{
    /// <summary>
    /// The points sampled below reach from -100 to 85 across and from -85 to 98 up, so a smaller
    /// screen could lose some of them.
    /// </summary>
    protected override Vector2Int ScreenSize => new(320, 200);

    /// <summary>
    /// The rows of the table run in order on one scene and build on each other, so moving one can
    /// break those after it. The left square is looked for at (-60, -40) because the first row took
    /// its parent there, and the mesh's blue shows as blue because an earlier row made the shared
    /// material white: tinted by the first red, it would come out black.
    /// </summary>
    [GameFact]
    public void EachWayOfChangingALookReachesTheScreenAndReportsItself()
    {
        Graphics.ChecksDamage = true;
        AddCamera(Color.Black);
        var holder = new SceneObject("Holder");
        var left = AddSquare(new(-60, 0, 0), 30, Color.Red);
        var right = AddSquare(new(60, 0, 0), 30, Color.Red);
        left.Transform.SetParent(holder.Transform);
        // One material and one mesh serve both squares, so a change to either has two renderers to
        // reach, and the row that sets it need look at just one of them.
        var shared = right.SharedMaterial = left.SharedMaterial;
        var mesh = right.Get<MeshFilter>()!.SharedMesh = left.Get<MeshFilter>()!.SharedMesh;
        var top = AddSquare(new(-10, 50, 0), 20, Color.Magenta);
        Draw();
        Draw();

        // Each reaches the renderers that it decides through another way of telling; the check counts one that does not tell.
        var changes = new (string What, Action Change, Vector2 At, Color Seen)[]
        {
            ("a parent moved", () => holder.Transform.Position = new(0, -40, 0), new(-60, -40), Color.Red),
            ("a shared material", () => shared!.Color = Color.White, new(60, 0), Color.White),
            ("a block of values", () => right.SetPropertyBlock(Block(Color.Yellow)), new(60, 0), Color.Yellow),
            ("a shared mesh", () => mesh!.Colors = [.. Enumerable.Repeat(Color.Blue, mesh.VertexCount)], new(-60, -40), Color.Blue),
            ("another mesh", () => right.Get<MeshFilter>()!.SharedMesh = Mesh.Quad(new(-5, -5, 10, 10)), new(70, 0), Color.Black),
            ("a layer out of sight", () => top.SceneObject.Layer = 3, new(-10, 50), Color.Black),
            ("the order", () => (left.SortingOrder, right.SortingOrder) = (2, 3), new(-60, -40), Color.Blue),
            ("a mesh's box far off", () => mesh!.Bounds = new(new(1000, 0, 0), default), new(-60, -40), Color.Black),
        };
        // Layer 3 is masked out before any object is on it, so the square at the top stays in
        // sight until its own row moves it there.
        Camera.Main!.CullingMask = ~(1 << 3);
        foreach (var (what, change, at, seen) in changes)
        {
            change();
            Draw();
            Assert.True(IsNear(seen, PixelAt(at.X, at.Y)), $"{what}: {PixelAt(at.X, at.Y)} where {seen} was due");
            // The row's name stands on both sides of the comparison so that a failure says which
            // change went untold.
            Assert.Equal((what, 0), (what, Graphics.DamageMismatches));
        }
    }

    /// <summary>
    /// Runs for a material and for a mesh, each with DrawsOnlyChanges on and off, since a picture
    /// kept from earlier frames could go on showing what a full redraw would drop.
    /// </summary>
    [GameTheory]
    [InlineData("material", true)]
    [InlineData("material", false)]
    [InlineData("mesh", true)]
    [InlineData("mesh", false)]
    public void WhatADrawUsesBeingDestroyedTakesTheDrawOffTheScreen(string what, bool onlyChanges)
    {
        Graphics.DrawsOnlyChanges = onlyChanges;
        AddCamera(Color.Black);
        var square = AddSquare(default, 50, Color.Red);
        EngineObject used = what == "mesh" ? square.Get<MeshFilter>()!.SharedMesh! : square.Material;
        Draw();
        Draw();
        // Red must be seen first, or the black at the end could come from a square that was never
        // drawn.
        Assert.True(IsNear(Color.Red, PixelAt(0, 0)));

        // A renderer draws nothing with a destroyed material or mesh, drawn whole as when only changes are drawn.
        used.DestroyNow();
        Draw();
        Draw();
        Assert.True(IsNear(Color.Black, PixelAt(0, 0)), $"{PixelAt(0, 0)} where black was due");
    }

    /// <summary>
    /// Counts reads of CurrentMesh, which stand for looks at a renderer. The totals are compared
    /// with a baseline from the first two frames, so how often those frames ask does not matter.
    /// </summary>
    [GameFact]
    public void ARendererThatDoesNotChangeIsNotLookedAtAgain()
    {
        AddCamera(Color.Black);
        var material = new Material(BuiltInShaders.VertexColor);
        // The list is needed: left as a lazy query, each Sum below would make twenty new renderers
        // with counts of zero. The quads are 10 wide and 14 apart, with centres from -140 to 126,
        // so none overlap.
        var counted = Enumerable.Range(0, 20).Select(i => Counted(new((i * 14) - 140, 0, 0), material)).ToList();
        Draw();
        Draw();
        var asked = counted.Sum(renderer => renderer.Asked);

        // Another renderer's move, and frames with no change at all, ask none of them.
        var other = AddSquare(new(0, 60, 0), 10, Color.Red);
        // Each round draws one frame with the other square moved and one with nothing changed.
        for (var i = 0; i < 5; i++)
        {
            other.Transform.Position += new Vector3(3, 0, 0);
            Draw();
            Draw();
        }

        Assert.Equal(asked, counted.Sum(renderer => renderer.Asked));

        // Their own changes ask those that they reach, once.
        counted[3].Transform.Position += new Vector3(0, 4, 0);
        Draw();
        // One of the twenty moved, so the total grows by one. The shared material then reaches all
        // twenty, for asked + 21, and the second frame after it must add nothing.
        Assert.Equal(asked + 1, counted.Sum(renderer => renderer.Asked));
        material.Color = Color.Green;
        Draw();
        Draw();
        Assert.Equal(asked + 1 + counted.Count, counted.Sum(renderer => renderer.Asked));
    }

    /// <summary>
    /// Gives the zeros expected elsewhere their meaning: the check has to notice when a renderer
    /// changes in silence.
    /// </summary>
    [GameFact]
    public void TheCheckCountsAChangeThatDidNotReportItself()
    {
        Graphics.ChecksDamage = true;
        AddCamera(Color.Black);
        var square = AddSquare(default, 30, Color.Red);
        Draw();
        Draw();
        var mismatches = Graphics.DamageMismatches;

        // A fault planted in the renderer: its material is swapped behind its setters, which tell of every change.
        var materials = (Material?[])typeof(Renderer).GetField("materials", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(square)!;
        // Writing into the renderer's own array runs none of its setters. The array is found by
        // the name of a private field, so renaming that field fails here when the test runs, not
        // when it is built.
        materials[0] = new Material(BuiltInShaders.VertexColor) { Color = Color.Green };
        Draw();
        Assert.True(Graphics.DamageMismatches > mismatches);
    }

    /// <summary>
    /// Covers lines, a trail, text, a canvas image and a skinned mesh, first at rest and then
    /// through a table of changes that build on each other. Each row's condition is a function, so
    /// the pixels are read after its change is drawn.
    /// </summary>
    [GameFact]
    public void RenderersThatMakeWhatTheyDrawAreLookedAtOnlyWhenTheyChange()
    {
        AddCamera(Color.Black);
        var line = new SceneObject("Line").Add<LineRenderer>();
        (line.WidthMultiplier, line.StartColor, line.EndColor) = (6, Color.Magenta, Color.Magenta);
        line.SetPositions(new(-140, 80, 0), new(-60, 80, 0));
        var holder = new SceneObject("Holder");
        var local = holder.Add<LineRenderer>();
        (local.WidthMultiplier, local.UseWorldSpace) = (6, false);
        // These points are in the holder's space. With the holder at the origin the line lies at y
        // = 60; moving the holder to y = -30 brings it to 30, where its row looks.
        local.SetPositions(new(-140, 60, 0), new(-60, 60, 0));
        var trail = new SceneObject("Trail").Add<TrailRenderer>();
        (trail.WidthMultiplier, trail.Lifetime) = (6, 100);
        trail.Transform.Position = new(-140, 40, 0);
        var label = new SceneObject("Label").Add<TextLabel>(label => (label.Text, label.FontSize, label.Color) = ("Hop", 300, Color.Red));
        label.Transform.Position = new(60, 60, 0);
        var canvas = new SceneObject("Canvas");
        // In world mode the image is found at its place in the world. The row that turns the
        // canvas into an overlay expects that same place to go black.
        canvas.Add<Canvas>().Mode = CanvasMode.World;
        var image = new SceneObject("Image").Add<Image>();
        image.Transform.SetParent(canvas.Transform);
        image.RectTransform.SizeDelta = new(20, 20);
        image.Transform.Position = new(60, -20, 0);
        var bone = new SceneObject("Bone").Transform;
        var mesh = Mesh.Quad(new Rect(-10, -10, 20, 20));
        mesh.BindPoses = [Matrix4x4.Identity];
        // Each corner follows bone 0 alone, and the bind pose is the identity, so the quad sits
        // around the bone. At y = -60 it spans -70 to -50; moved to -80 it spans -90 to -70, which
        // takes in the sample at -85. A bind pose shifted by 40 then carries it from x = -100 to
        // -60.
        mesh.BoneWeights = [.. Enumerable.Repeat(new BoneWeight { Weight0 = 1 }, 4)];
        var skin = new SceneObject("Skin").Add<SkinnedMeshRenderer>();
        (skin.SharedMesh, skin.Bones, skin.SharedMaterial) = (mesh, [bone], new Material(BuiltInShaders.VertexColor));
        bone.Position = new(-100, -60, 0);
        for (var i = 0; i < 3; i++)
            Draw();

        // Still, none of them is looked at: each tells of its changes as other renderers do.
        var list = Camera.Main!.DrawList!;
        for (var i = 0; i < 3; i++)
        {
            Draw();
            Assert.Equal(0, list.LastLooked);
        }

        // Each change reaches the screen, and the check finds none that did not tell of itself.
        Graphics.ChecksDamage = true;
        // Red belongs to the label alone here, so this is the size of "Hop" in pixels. Three words
        // must cover more than twice as many.
        var hop = Count(Color.Red);
        var changes = new (string What, Action Change, Func<bool> Shows)[]
        {
            Shown("a line's point", () => line.SetPosition(1, new(-60, 100, 0)), new(-64, 98), Color.Magenta),
            Shown("a line's colour", () => line.EndColor = line.StartColor = Color.Green, new(-100, 90), Color.Green),
            Shown("a line's width", () => line.WidthMultiplier = 30, new(-100, 98), Color.Green),
            Shown("a local line's object", () => holder.Transform.Position = new(0, -30, 0), new(-100, 30), Color.White),
            Shown("a trail's move", () => trail.Transform.Position = new(-60, 40, 0), new(-100, 40), Color.White),
            ("a text", () => label.Text = "Hop hop hop", () => Count(Color.Red) > 2 * hop),
            ("a text's colour", () => label.Color = Color.Blue, () => Count(Color.Red) == 0 && Count(Color.Blue) > 2 * hop),
            Shown("an image's colour", () => image.Color = Color.Yellow, new(60, -20), Color.Yellow),
            Shown("an image's rectangle", () => image.RectTransform.SizeDelta = new(60, 20), new(85, -20), Color.Yellow),
            Shown("a canvas over the cameras", () => canvas.Get<Canvas>()!.Mode = CanvasMode.Overlay, new(85, -20), Color.Black),
            ("an overlay's colour", () => (image.Color, image.Transform.Position) = (Color.Cyan, new(100, 100, 0)), () => Count(Color.Cyan) > 0),
            ("an overlay's own material", () => image.Material.Color = Color.Cyan, () => Count(Color.Cyan) > 0),
            ("an overlay's material changed", () => image.Material.Color = Color.Green, () => Count(Color.Cyan) == 0 && Count(Color.Green) > 0),
            Shown("a bone", () => bone.Position = new(-100, -80, 0), new(-100, -85), Color.White),
            Shown("a pose at rest", () => mesh.BindPoses = [Matrix4x4.Translate(new(40, 0, 0))], new(-60, -85), Color.White),
        };
        foreach (var (what, change, shows) in changes)
        {
            change();
            Draw();
            Assert.True(shows(), what);
            Assert.Equal((what, 0), (what, Graphics.DamageMismatches));
        }

        // Text and overlays are judged by how many pixels have a colour, not by one point, so the
        // test need not know where they land.
        int Count(Color color) => CountPixels(pixel => IsNear(pixel, color, 0.1f));
    }

    /// <summary>
    /// Version stands for the mesh's content: it must hold while the same values are written and
    /// move once they differ.
    /// </summary>
    [GameFact]
    public void AShapeMadeAgainAsItWasIsNoChange()
    {
        AddCamera(Color.Black);
        var line = new SceneObject("Line").Add<LineRenderer>();
        line.SetPositions(new(-100, 0, 0), new(100, 20, 0));
        line.WidthMultiplier = 8;
        Draw();
        var mesh = line.CurrentMesh;
        var version = mesh.Version;

        // A line is made again each time that it is drawn; made the same, its mesh stays as it was, and so do its draws.
        Draw();
        Draw();
        Assert.Equal(version, mesh.Version);
        // The same colours go back in a new array, so they have to be compared by value to count
        // as unchanged.
        mesh.SetColors(mesh.ColorSpan.ToArray());
        mesh.SubMeshCount = 1;
        Assert.Equal(version, mesh.Version);
        line.SetPositions(new(-100, 0, 0), new(100, 30, 0));
        // The line's mesh is made when it is drawn, so the new end point needs this frame. That
        // the version now moves shows that the equal ones before meant something.
        Draw();
        Assert.NotEqual(version, mesh.Version);
    }

    [GameFact]
    public void WhatIsSetAgainAsItWasIsNoChange()
    {
        AddCamera(Color.Black);
        var square = AddSquare(default, 30, Color.Red);
        var material = square.Material;
        // Turned on before the first frames, so that turning it on again below repeats what is
        // there; "OFF" was never on, so turning it off does too.
        material.SetKeyword("ON", true);
        new SceneObject("Panel").At(60, 40, 0).Add<RoundRectMesh>(mesh =>
            (mesh.size, mesh.roundRect) = (new(60, 30), new() { borderRadius = 8, borderBlur = 0 }));
        Draw();
        Draw();

        // The panel writes its material before each draw, and a setter given what is there already tells of nothing.
        var list = Camera.Main!.DrawList!;
        var again = new (string What, Action Set)[]
        {
            ("nothing", () => { }),
            ("the shader", () => material.Shader = material.Shader),
            ("a keyword on", () => material.SetKeyword("ON", true)),
            ("a keyword off", () => material.SetKeyword("OFF", false)),
            ("a copy of itself", () => material.CopyPropertiesFrom(new Material(material))),
        };
        foreach (var (what, set) in again)
        {
            set();
            Draw();
            // The row that sets nothing is the yardstick: it shows that the panel alone causes no
            // look and no change of the screen.
            Assert.Equal((what, 0, false), (what, list.LastLooked, Graphics.ScreenChanged));
        }
    }

    [GameFact]
    public void AChangeUndoneBeforeTheDrawRedrawsNothing()
    {
        Graphics.ChecksDamage = true;
        AddCamera(Color.Black);
        var square = AddSquare(default, 30, Color.Red);
        Draw();
        Draw();

        // The square is looked at again, and drawn as it was: its draw is the last frame's, and no pixel is drawn again.
        square.Material.Color = Color.Blue;
        square.Material.Color = Color.Red;
        square.Transform.Position += new Vector3(10, 0, 0);
        square.Transform.Position -= new Vector3(10, 0, 0);
        Draw();
        // Four changes were made, yet the square is looked at once. That one look shows the
        // changes were told of, and the unchanged screen that the draw was compared with the last
        // one.
        Assert.Equal((1, false, 0), (Camera.Main!.DrawList!.LastLooked, Graphics.ScreenChanged, Graphics.DamageMismatches));
    }

    /// <summary>A change whose result is the colour of a point of the world.</summary>
    private (string, Action, Func<bool>) Shown(string what, Action change, Vector2 at, Color seen) =>
        (what, change, () => IsNear(seen, PixelAt(at.X, at.Y), 0.1f));

    /// <summary>
    /// The colour is given to one renderer and leaves the shared material alone, so the other
    /// square keeps its own look.
    /// </summary>
    private static PropertyBlock Block(Color color)
    {
        var block = new PropertyBlock();
        block.Set(ShaderIds.Color, color);
        return block;
    }

    private static CountingRenderer Counted(Vector3 centre, Material material)
    {
        var renderer = new SceneObject("Counted").Add<CountingRenderer>();
        renderer.Transform.Position = centre;
        renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>Counts how often the cameras ask for its mesh, which they do whenever they look at it again.</summary>
    private sealed class CountingRenderer : Renderer
    {
        private readonly Mesh mesh = Mesh.Quad(new Rect(-5, -5, 10, 10));

        public int Asked { get; private set; }

        protected internal override Mesh CurrentMesh
        {
            get
            {
                // Reading this property changes the count, so a test that read it directly would
                // spoil its own totals.
                Asked++;
                return mesh;
            }
        }
    }
}
