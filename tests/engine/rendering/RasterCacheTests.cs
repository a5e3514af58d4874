using Glyphora.ContentBuilder;
using Quil.ToolKit.SvgComponentsAndCompressor;

namespace Glyphora.Tests.Rendering;

/// <summary>Vector art that moves, drawn from a picture of it in the raster cache, against the same art drawn from its mesh.</summary>
public sealed class RasterCacheTests : RenderTest
{
    // A disc with an ink ring and a turned bar over it, a hairline, and a translucent patch: edges of every kind that art has.
    private const string Art = """
        <svg viewBox='0 0 100 100'>
        <circle cx='50' cy='50' r='36' fill='#f6c33b' stroke='#4a2c3f' stroke-width='6'/>
        <rect x='30' y='38' width='40' height='10' rx='5' fill='#3b82f6' transform='rotate(17 50 43)'/>
        <path d='M12 88 L84 72' stroke='#4a2c3f' stroke-width='2' stroke-linecap='round'/>
        <rect x='60' y='8' width='30' height='24' fill='#ff000080'/>
        </svg>
        """;

    protected override Vector2Int ScreenSize => new(240, 200);

    [GameFact]
    public void AMoverDrawnFromItsPictureHasThePixelsOfItsMeshDrawnAtTheNearestWholePixel()
    {
        AddCamera(new Color(0.75f, 0.9f, 1));
        var mesh = ArtMesh();

        // Placed at a fraction of a pixel, turned, squashed, mirrored, tinted (a translucent tint fades the picture as one
        // layer, where the mesh would fade each of its layers, so it is left out): the art is drawn from its mesh at the nearest
        // whole pixel to where it will be, as still art; then it steps away and back, which makes it a mover whose picture
        // is made where it is, and moves on by a fraction of a pixel more than some whole pixels.
        (Vector3 At, Vector3 On, float Turn, Vector2 Scale, Color Tint)[] cases =
        [
            (new(0.3f, -0.6f, 0), new(3.4f, -2.7f, 0), 0, new(1.4f, 1.4f), Color.White),
            (new(-10.55f, 4.25f, 0), new(-6.6f, 0.45f, 0), 33, new(1.2f, 1.5f), Color.White),
            (new(5.7f, 2.2f, 0), new(12.38f, -3.3f, 0), -70, new(-1.3f, 1.3f), new Color(1, 0.6f, 0.8f)),
        ];
        foreach (var (at, on, turn, scale, tint) in cases)
        {
            var (holder, art) = AddArt(mesh, tint);
            var nearest = at + new Vector3(MathF.Round(on.X), MathF.Round(on.Y), 0);
            Pose(holder, nearest, turn, scale);
            Draw();
            Draw();
            var fromMesh = Picture();

            Pose(holder, at + new Vector3(7, 3, 0), turn, scale);
            Draw();
            Pose(holder, at, turn, scale);
            Draw();
            Graphics.ChecksDamage = true;
            Pose(holder, at + on, turn, scale);
            Draw();
            Graphics.ChecksDamage = false;
            var fromPicture = Picture();
            Assert.InRange(Graphics.Triangles, 2, 12);
            Assert.Equal(0, Graphics.DamageMismatches);

            // The same pixels over the whole screen, so no line beside the picture either: but for a level or two of rounding
            // where the picture's colours were kept multiplied by their alpha.
            var differences = fromMesh.Zip(fromPicture, Difference).ToArray();
            var report = $"max {differences.Max() * 255} levels, {differences.Count(d => d > 0)} pixels differ";
            Assert.True(differences.Max() <= 2.5f / 255, report);
            holder.SceneObject.Destroy();
        }
    }

    [GameFact]
    public void AMoverThatStopsShowsNoChangeAndAWholeRedrawEqualsTheScreen()
    {
        AddCamera(new Color(0.75f, 0.9f, 1));
        var (holder, _) = AddArt(ArtMesh(), Color.White);

        // It moves by fractions of a pixel, is drawn from its picture, and stops between two pixels.
        for (var frame = 0; frame < 8; frame++)
        {
            Pose(holder, new(frame * 1.37f, frame * -0.61f, 0), 12, new(1.3f, 1.3f));
            Draw();
        }

        Assert.InRange(Graphics.Triangles, 2, 12);
        var stopped = Picture();

        // Still, it shows what it showed, frame after frame, long after it stopped; a whole redraw draws the same, and so does
        // the art drawn afresh and held up against it.
        for (var frame = 0; frame < 45; frame++)
        {
            Draw();
            Assert.False(Graphics.Round.Changed);
        }

        Assert.Equal(stopped, Picture());
        Graphics.ForgetScreen();
        Draw();
        Assert.Equal(stopped, Picture());
        AssertLooksAsDrawnWhole();

        // Art that is gone names its picture in no draw, so within a few seconds its rectangle is given back, though no
        // other art asks for room.
        holder.SceneObject.Destroy();
        for (var frame = 0; frame < 5 * 60 && Graphics.Round.Pictures > 0; frame++)
            Draw();

        Assert.Equal(0, Graphics.Round.Pictures);
    }

    [GameFact]
    public void ArtThatGrowsAsItComesMakesNoPictureOnTheWayAndOneAsSoonAsItsSizeHolds()
    {
        AddCamera(Color.Black);
        var art = AddSquare(default, 60, Color.White);
        art.Require<MeshFilter>().SharedMesh = Rings(64, 30);

        // A hand that grows into view over a fifth of a second runs past any picture made on the way, so it makes none; once
        // it only breathes as it moves, it is drawn from a picture at once, rather than from its mesh for seconds as art that
        // made picture after picture is.
        for (var frame = 1; frame <= 12; frame++)
        {
            var scale = frame / 12f;
            art.Transform.LocalScale = new(scale, scale, 1);
            Draw();
            Assert.Equal(0, Graphics.Round.Pictures);
        }

        var most = MostTriangles(20, after: 2, frame =>
        {
            var scale = 1 + (0.005f * (frame % 2));
            art.Transform.LocalScale = new(scale, scale, 1);
            art.Transform.Position = new(frame % 2, 0, 0);
        });
        Assert.Equal(1, Graphics.Round.Pictures);
        Assert.InRange(most, 1, 12);
        AssertLooksAsDrawnWhole();
    }

    [GameFact]
    public void APictureWhoseTintFadesAndComesBackIsDrawnInTheTintOfEachFrame()
    {
        AddCamera(Color.Black);
        var art = AddSquare(default, 60, Color.White);
        art.Require<MeshFilter>().SharedMesh = Rings(64, 30);

        // Moving, the art is soon drawn from its picture; then it fades for a frame and comes back as it moves on, and each
        // of those frames is held up against the whole picture: shown white and shown tinted are two looks of one picture.
        float[] alphas = [1, 1, 1, 1, 0.6f, 1, 0.6f, 1];
        for (var step = 0; step < alphas.Length; step++)
        {
            Graphics.ChecksDamage = step >= 3;
            art.Transform.Position = new(step % 2, 0, 0);
            art.SharedMaterial!.Color = Color.White.WithAlpha(alphas[step]);
            Draw();
            if (step >= 3)
                AssertColor(new Color(alphas[step], alphas[step], alphas[step], 1), PixelAt(0, 0), 0.03f);
        }

        Assert.Equal(1, Graphics.Round.Pictures);
        Assert.Equal(0, Graphics.DamageMismatches);
    }

    [GameFact]
    public void ArtThatFindsTheAtlasFullIsDrawnFromAPictureOnceRoomComesBack()
    {
        AddCamera(Color.Black);

        // Movers each nearly as wide as the atlas and on a shelf of the tallest pictures fill it, as a busy scene leaves it
        // for the next; art that starts to move then finds no room, and is drawn from its mesh frame after frame.
        var fillers = new List<Transform>();
        for (var i = 0; i < RasterCache.TallestPictures; i++)
        {
            var filler = AddSquare(default, 60, Color.White);
            filler.Require<MeshFilter>().SharedMesh = Rings(1024, 225);
            fillers.Add(filler.Transform);
        }

        var art = AddSquare(new(40, 0, 0), 60, Color.Red);
        art.Require<MeshFilter>().SharedMesh = Rings(64, 30);
        for (var frame = 0; frame < 8; frame++)
        {
            foreach (var filler in fillers)
                filler.Position = new(frame % 2, 0, 0);

            art.Transform.Position = new(40, frame < 3 ? 0 : frame % 2, 0);
            Draw();
        }

        // Each filler costs the quad of its picture, and the art, which found no room, the triangles of its mesh.
        var artTriangles = art.Require<MeshFilter>().SharedMesh!.Triangles.Length / 3;
        Assert.InRange(Graphics.Triangles, artTriangles, artTriangles + (fillers.Count * 12));

        // Once the fillers are gone and their rectangles given back, the art is drawn from a picture, though it found no room
        // many times over.
        foreach (var filler in fillers)
            filler.SceneObject.Destroy();

        for (var frame = 0; frame < 40; frame++)
        {
            art.Transform.Position = new(40, frame % 2, 0);
            Draw();
        }

        Assert.Equal(1, Graphics.Round.Pictures);
        Assert.InRange(Graphics.Triangles, 1, 12);
    }

    [Fact]
    public void TheAtlasHandsOutRectanglesThatNeverOverlapAndTakesBackAllThatIsGiven()
    {
        // Pictures of many sizes come and go, as a busy scene's do: no two rectangles out overlap or leave the atlas, each
        // holds its picture, and once all are given back, the atlas holds as many as when it was new.
        var shelves = new AtlasShelves(512, 2048);
        var chance = new Random(5);
        var sizes = Enumerable.Range(0, 300).Select(_ => (W: chance.Next(4, 300), H: chance.Next(4, 300))).ToArray();
        var taken = new List<RectInt>();
        int TakeAll()
        {
            var count = 0;
            foreach (var (w, h) in sizes)
            {
                if (!shelves.TryTake(w, h, out var area))
                    continue;

                Assert.True(area is { X: >= 0, Y: >= 0, XMax: <= 512, YMax: <= 2048 } && area.Width >= w && area.Height >= h);
                Assert.DoesNotContain(taken, other => Overlap(other, area));
                taken.Add(area);
                count++;
            }

            return count;
        }

        var fitted = TakeAll();
        for (var round = 0; round < 5; round++)
        {
            foreach (var area in taken.Where((_, i) => chance.Next(2) == 0).ToArray())
            {
                shelves.Give(area);
                taken.Remove(area);
            }

            TakeAll();
        }

        foreach (var area in taken)
            shelves.Give(area);

        taken.Clear();
        Assert.InRange(fitted, 20, sizes.Length - 1);
        Assert.Equal(fitted, TakeAll());
    }

    private static bool Overlap(RectInt a, RectInt b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>Draws frames, each posed first, and gives the most triangles that one after the given frame sent.</summary>
    private int MostTriangles(int frames, int after, Action<int> pose)
    {
        var most = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            pose(frame);
            Draw();
            most = frame > after ? Math.Max(most, Graphics.Triangles) : most;
        }

        return most;
    }

    /// <summary>Draws one more frame, held up against the whole picture drawn afresh.</summary>
    private void AssertLooksAsDrawnWhole()
    {
        Graphics.ChecksDamage = true;
        Draw();
        Assert.Equal(0, Graphics.DamageMismatches);
    }

    private static Mesh ArtMesh() => VectorArt.ToMesh(VectorArt.Decode(FlatMesh.Pack(SvgReader.Parse(Art, "test.svg").Shapes())));

    /// <summary>The art, centred on a holder that poses it.</summary>
    private static (Transform Holder, MeshRenderer Art) AddArt(Mesh mesh, Color tint)
    {
        var holder = new SceneObject("Holder").Transform;
        var art = new SceneObject("Art");
        art.Transform.SetParent(holder, false);
        art.Transform.LocalPosition = -mesh.Bounds.Center;
        art.Add<MeshFilter>().SharedMesh = mesh;
        var renderer = art.Add<MeshRenderer>();
        renderer.SharedMaterial = new Material(BuiltInShaders.VertexColor) { Color = tint };
        return (holder, renderer);
    }

    private static void Pose(Transform transform, Vector3 at, float turn, Vector2 scale)
    {
        transform.Position = at;
        transform.EulerAngles = new(0, 0, turn);
        transform.LocalScale = new(scale.X, scale.Y, 1);
    }

    private Color[] Picture() => Enumerable.Range(0, Display.Width * Display.Height)
        .Select(at => Pixel(at % Display.Width, at / Display.Width)).ToArray();

    private static float Difference(Color a, Color b) =>
        new[] { a.R - b.R, a.G - b.G, a.B - b.B }.Max(MathF.Abs);

    /// <summary>A disc of rings around its centre, of many triangles.</summary>
    private static Mesh Rings(int sides, float radius)
    {
        var corners = new List<Vector3> { default };
        var triangles = new List<int>();
        for (var i = 0; i < sides; i++)
        {
            var angle = i * 2 * MathF.PI / sides;
            corners.Add(new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * radius);
            triangles.AddRange([0, 1 + i, 1 + ((i + 1) % sides)]);
        }

        return new Mesh { Vertices = [.. corners], Triangles = [.. triangles] };
    }
}
