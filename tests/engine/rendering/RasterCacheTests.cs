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
    public void ArtThatMovesIsDrawnFromItsPictureAndLooksAsItsMeshDoes()
    {
        AddCamera(new Color(0.75f, 0.9f, 1));
        var mesh = VectorArt.ToMesh(VectorArt.Decode(FlatMesh.Pack(SvgReader.Parse(Art, "test.svg").Shapes())));

        // Placed at a fraction of a pixel, turned, squashed, tinted: each pose is drawn by art of its own, from its triangles;
        // then the art steps away and back, which makes it a mover, and it is drawn from its picture.
        (Vector3 At, float Turn, Vector2 Scale, Color Tint)[] cases =
        [
            (new(0.3f, -0.6f, 0), 0, new(1.4f, 1.4f), Color.White), (new(-10.5f, 4.25f, 0), 33, new(1.2f, 1.5f), Color.White),
            (new(5, 2, 0), -70, new(-1.3f, 1.3f), new Color(1, 0.6f, 0.8f, 0.7f)),
        ];
        foreach (var (at, turn, scale, tint) in cases)
        {
            var holder = new SceneObject("Holder").Transform;
            var art = new SceneObject("Art");
            art.Transform.SetParent(holder, false);
            art.Transform.LocalPosition = -mesh.Bounds.Center;
            art.Add<MeshFilter>().SharedMesh = mesh;
            art.Add<MeshRenderer>().SharedMaterial = new Material(BuiltInShaders.VertexColor) { Color = tint };
            Pose(holder, at, turn, scale);
            Draw();
            Draw();
            var fromMesh = Picture();

            Pose(holder, at + new Vector3(7, 3, 0), turn, scale);
            Draw();
            Graphics.ChecksDamage = true;
            Pose(holder, at, turn, scale);
            Draw();
            Graphics.ChecksDamage = false;
            Pose(holder, at + new Vector3(0.01f, 0, 0), turn, scale);
            Draw();
            var fromPicture = Picture();
            Assert.InRange(Graphics.Triangles, 6, 12);
            Assert.Equal(0, Graphics.DamageMismatches);

            // Resampled at another fraction of a pixel, an edge may shift by up to half a pixel's weight; no more, and only at edges.
            var differences = fromMesh.Zip(fromPicture, Difference).ToArray();
            var report = $"max {differences.Max()}, mean {differences.Average()}, over 0.1 {differences.Count(d => d > 0.1f)}";
            Assert.True(differences.Max() <= 0.6f && differences.Average() <= 0.004f, report);
            Assert.True(differences.Count(difference => difference > 0.1f) <= differences.Length / 50, report);
            holder.SceneObject.Destroy();
        }
    }

    [GameFact]
    public void APictureIsMadeAgainWhereItsScaleStraysAndGivenBackOnceNoDrawNamesIt()
    {
        AddCamera(Color.Black);
        var art = AddSquare(default, 60, Color.White);
        art.Require<MeshFilter>().SharedMesh = Rings(64, 30);

        // A picture is made a little larger than the art is shown, so that breathing keeps it; growing past it makes another
        // once the scale holds still, and the art back at its size finds the first again.
        (float Scale, int Pictures, int MostTriangles)[] steps =
        [
            (1, 0, 400), (1.01f, 1, 400), (1.04f, 1, 12), (0.9f, 1, 12), (1.3f, 1, 400), (1.31f, 2, 400), (1.25f, 2, 12),
            (1, 2, 12),
        ];
        foreach (var (scale, pictures, mostTriangles) in steps)
        {
            art.Transform.LocalScale = new(scale, scale, 1);
            Draw();
            Assert.Equal(pictures, Graphics.Round.Pictures);
            Assert.InRange(Graphics.Triangles, 1, mostTriangles);
        }

        // At rest, art drawn from a picture is soon drawn from its mesh again, as sharp as it was made, and a sweep gives back
        // the pictures that it no longer shows; art that moves beside it keeps the one that it shows, and makes none anew.
        var other = AddSquare(new(60, 0, 0), 30, Color.Red);
        other.Require<MeshFilter>().SharedMesh = Rings(64, 15);
        var most = MostTriangles(130, after: 40, frame => other.Transform.Position = new(60, frame % 2, 0));
        Assert.Equal(1, Graphics.Round.Pictures);
        Assert.InRange(most, 1, 20);
        AssertLooksAsDrawnWhole();

        // Art that is gone names its picture in no draw, so a while later its rectangle is given back.
        other.SceneObject.Destroy();
        art.SceneObject.Destroy();
        for (var frame = 0; frame < 130; frame++)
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
        // it only breathes, it is drawn from a picture at once, rather than from its mesh for seconds as art that made
        // picture after picture is.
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

        // Sixteen movers, each nearly as wide as the atlas and on a shelf of a sixteenth of its height, fill it, as a busy
        // scene leaves it for the next; art that starts to move then finds no room, and is drawn from its mesh frame after frame.
        var fillers = new List<Transform>();
        for (var i = 0; i < 16; i++)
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

        Assert.Equal(16, Graphics.Round.Pictures);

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
    public void TheAtlasJoinsFreedNeighboursAndPutsARectangleBesideOthersOnAShelfTallEnoughOnceNoNewShelfFits()
    {
        var shelves = new AtlasShelves(64, 64);
        Assert.True(shelves.TryTake(16, 30, out var first));
        Assert.True(shelves.TryTake(16, 30, out var second));
        Assert.True(shelves.TryTake(32, 30, out _));
        Assert.True(shelves.TryTake(48, 30, out var below));
        Assert.Equal(new RectInt(0, 32, 48, 32), below);

        // Two freed neighbours hold a rectangle as wide as both; a short one finds no shelf of its own height and no room for
        // one, and goes where a taller shelf has room; then the atlas is full.
        shelves.Give(first);
        shelves.Give(second);
        Assert.True(shelves.TryTake(32, 30, out var joined));
        Assert.Equal(new RectInt(0, 0, 32, 32), joined);
        Assert.True(shelves.TryTake(16, 10, out var shorter));
        Assert.Equal(new RectInt(48, 32, 16, 16), shorter);
        Assert.False(shelves.TryTake(16, 10, out _));

        // A tall shelf that emptied and took short rectangles again still holds a tall one beside them.
        var atlas = new AtlasShelves(64, 64);
        Assert.True(atlas.TryTake(32, 60, out var tall));
        atlas.Give(tall);
        Assert.True(atlas.TryTake(16, 10, out _));
        Assert.True(atlas.TryTake(32, 60, out var beside));
        Assert.Equal(new RectInt(16, 0, 32, 64), beside);

        // Room given back at the end of what a shelf cut goes back to it; of two emptied shelves, a short rectangle takes
        // the less tall.
        var ends = new AtlasShelves(64, 96);
        Assert.True(ends.TryTake(16, 60, out var high));
        Assert.True(ends.TryTake(16, 30, out var low));
        Assert.True(ends.TryTake(16, 30, out var last));
        ends.Give(last);
        Assert.True(ends.TryTake(48, 30, out var back));
        Assert.Equal(new RectInt(16, 64, 48, 32), back);
        ends.Give(high);
        ends.Give(low);
        ends.Give(back);
        Assert.True(ends.TryTake(16, 10, out var least));
        Assert.Equal(64, least.Y);
    }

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
