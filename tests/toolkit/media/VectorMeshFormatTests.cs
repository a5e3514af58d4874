/*
 * Pins down two binary formats: meshes through TriSerializer, VectorMeshReader and
 * VectorMeshWriter, and art with fading edge strips through VectorArt. Some tests decode hex
 * written out by hand, others write parts and read them back, so a layout change made to writer
 * and reader alike still fails the hex cases. Damaged mesh bytes must end in InvalidDataException
 * or in a mesh whose indices stay in range. The VectorArt tests use a square from (0,0) to (8,8),
 * so expected outward directions follow from its centre at (4,4).
 */
using Quil.ToolKit.SvgComponentsAndCompressor;

namespace Glyphora.Tests.Media;

public sealed class VectorMeshFormatTests
{
    /// <summary>
    /// Ends in the seven-byte triangle block that TriangleBlocksDecode reads as 012.
    /// MalformedFilesAreRefused slices this text by character position, so the spacing at its start
    /// matters.
    /// </summary>
    private const string Plain = "00 0300 0100 00 0300 0000 0000 01 01 02 04 01000000210000";
    private const string Graded = "81 01 0300 0100 01 02 02 0A 0300 00000000 02000000 0000 0000 01 01 08 20 01000000210000";

    /// <summary>
    /// The second string is the decoded corner indices run together: 012213 means triangles (0,1,2)
    /// and (2,1,3). This stays readable only while indices are below ten.
    /// </summary>
    [Theory]
    [InlineData("0000 0000 21 00", "")]
    [InlineData("0100 0000 21 00 00", "012")]
    [InlineData("0200 0100 21 00 01", "012213")]
    [InlineData("0300 0200 21 00 03", "012023214")]
    [InlineData("0400 0300 03 04 0200 16 00", "012023324421")]
    [InlineData("0200 0300 21 00 00", "012345")]
    public void TriangleBlocksDecode(string block, string triangles)
    {
        var (bytes, position) = (Hex(block), 0);

        Assert.Equal(triangles, string.Concat(TriSerializer.Read(bytes, ref position)));
        // The position must land exactly at the block's end; a reader that stopped short or ran on
        // could still give the right triangles.
        Assert.Equal(bytes.Length, position);
    }

    [Fact]
    public void TheEncoderClosesLoopsAndRefusesNonManifoldMeshes()
    {
        // Four triangles close a loop around vertex 4. The bytes are those of the fifth row above,
        // which decodes with vertex 2 as the hub, so a block numbers vertices in its own order,
        // not in the caller's.
        Assert.Equal(Hex("0400 0300 03 04 0200 16 00"),
            TriSerializer.TrisToBytes(new Vector3[5], [0, 1, 4, 1, 2, 4, 2, 3, 4, 3, 0, 4]).Block);
        // Both triangles run along edge 0 to 1 in the same direction, which a manifold surface
        // with consistent winding can't have.
        var fault = Assert.Throws<InvalidOperationException>(() => TriSerializer.TrisToBytes(new Vector3[4], [0, 1, 2, 0, 1, 3]));
        Assert.Equal("Mesh is non-manifold!", fault.Message);
    }

    [Fact]
    public void KnownFilesDecode()
    {
        // Bytes after the mesh, here FFFF, neither fail the read nor change the result.
        var plain = VectorMeshReader.Read(Hex(Plain + "FFFF"));
        Assert.Equal([new(0, 0, 0), new(1, 0, 0), new Vector3(0, 1, 0)], plain.Vertices);
        Assert.Equal([0, 1, 2], plain.Triangles);
        Assert.Empty(plain.Uv);

        var graded = VectorMeshReader.Read(Hex(Graded));
        Assert.Equal(new Vector3(1, 0, -0.1f), graded.Vertices[1]);
        Assert.Equal([new(0, 2), new(0.5f, 2), new Vector2(0, 2)], graded.Uv);

        // 0000803F is 1 as a little-endian float. Six floats are enough for a bind pose; the
        // reader fills in the rest of the 4x4 matrix.
        const string Identity = "0000803F 00000000 00000000 0000803F 00000000 00000000";
        var skinned = VectorMeshReader.Read(
            Hex($"40 02 {Identity} {Identity} 0300 0100 00 0300 0000 0000 01 01 02 04 04 0C C0 01000000210000"));
        Assert.Equal([Matrix4x4.Identity, Matrix4x4.Identity], skinned.BindPoses);
        Assert.Equal((1, 1f), skinned.BoneWeights[2][0]);
        // 0.24706 is 63/255 rounded, hence the comparison to four places.
        Assert.Equal(0.24706, skinned.BoneWeights[1][1].Weight, 4);
    }

    [Fact]
    public void MalformedFilesAreRefused()
    {
        var whole = Hex(Graded);
        // Takes each proper prefix of the graded mesh, from empty to one byte short, then Plain
        // with another first byte, then Plain with its first two-byte number lowered from 3 to 2
        // while the rest still describes three vertices.
        byte[][] files = [.. Enumerable.Range(0, whole.Length)
            .Select(length => whole[..length]), Hex("03" + Plain[2..]), Hex("00 02" + Plain[5..])];

        // Assert.Throws wants this exact type, so an IndexOutOfRangeException escaping from the
        // reader would fail here.
        Assert.All(files, file => Assert.Throws<InvalidDataException>(() => VectorMeshReader.Read(file)));
    }

    [Fact]
    public void ADamagedFileIsRefusedOrGivesAMeshThatHoldsTogether()
    {
        var weights = new BoneWeight[4];
        // Bone 2 is the last of the three bind poses, so damage to a bone index or to the pose
        // count can easily lead out of range.
        Array.Fill(weights, new() { BoneIndex0 = 2, Weight0 = 1 });
        var part = new VectorPart([new(0, 0), new(0, 9), new(9, 9), new(9, 0)], [0, 1, 2, 0, 2, 3]) { Weights = weights };
        var whole = VectorMeshWriter.Write([part, part], 2, 3, [.. Enumerable.Repeat(Matrix4x4.Identity, 3)]);
        // Flips one bit per round, covering the whole output; the fresh copy keeps damage from
        // adding up.
        for (var bit = 0; bit < whole.Length * 8; bit++)
        {
            byte[] file = [.. whole];
            file[bit / 8] ^= (byte)(1 << (bit % 8));
            // Stays in place when Read throws, so the checks below don't see the mesh of an
            // earlier round.
            var mesh = new VectorMeshData();
            Assert.True(Record.Exception(() => mesh = VectorMeshReader.Read(file)) is null or InvalidDataException);
            Assert.All(mesh.Triangles, index => Assert.InRange(index, 0, mesh.Vertices.Length - 1));
            // With no bind poses the upper bound is -1, so a mesh that lost its poses may not keep
            // weights.
            Assert.All(mesh.BoneWeights, weight => Assert.InRange(weight.BoneIndex0, 0, mesh.BindPoses.Length - 1));
        }
    }

    [Fact]
    public void WhatIsWrittenIsReadBack()
    {
        // Gives 900 vertices a part, too many for one-byte indices.
        const int Side = 30;
        // A fixed seed punches the same holes into the grid on each run.
        var chance = new Random(1);
        var vertices = Enumerable.Range(0, Side * Side)
            .Select(i => new Vector3(i % Side * 1.125f - 9, i / Side, -2.55f)).ToArray();
        // Skips the last column, which has no right-hand neighbour, and keeps about three cells in
        // four, with two triangles for a kept cell.
        var triangles = Enumerable.Range(0, Side * (Side - 1))
            .Where(i => i % Side < Side - 1 && chance.Next(4) > 0)
            .SelectMany(i => new[] { i, i + Side, i + 1, i + 1, i + Side, i + Side + 1 })
            .ToArray();
        // The smaller weight goes first on purpose for the last assertion: slots must come back in
        // the order given, not sorted by weight.
        var weight = new BoneWeight();
        (weight[0], weight[1]) = ((2, 0.2f), (1, 0.8f));
        var part = new VectorPart(vertices, triangles)
        {
            Depth = 255,
            GradType = 2,
            GradIndex = 5,
            FirstAxis = new(2, 0),
            SecondAxis = new(0, 4),
            Weights = [.. vertices.Select(_ => weight)],
        };

        var mesh =
            VectorMeshReader.Read(VectorMeshWriter.Write([part, part], 2, 3, [.. Enumerable.Repeat(Matrix4x4.Identity, 3)]));

        // Compares edges by position because the mesh may number its vertices differently. Both
        // parts are identical, so the expected list holds the triangles twice.
        Assert.Equal(Faces(vertices, [.. triangles, .. triangles]), Faces(mesh.Vertices, mesh.Triangles));
        // Follows from the axes (2,0) and (0,4): a vertex's x is divided by 2 and its y by 4.
        Assert.Equal(mesh.Vertices.Select(vertex => new Vector2(vertex.X / 2, vertex.Y / 4)), mesh.Uv);
        Assert.Equal(new Vector2(1, 5), mesh.Gradients[^1]);
        Assert.Equal((2, 1, 0.8),
            (mesh.BoneWeights[^1][0].Bone, mesh.BoneWeights[^1][1].Bone, Math.Round(mesh.BoneWeights[^1][1].Weight, 3)));
    }

    [Fact]
    public void FringesGoAlongTheOutlineWithCornersThatPointOut()
    {
        Vector3[] square = [new(0, 0), new(8, 0), new(8, 8), new(0, 8)];
        Vector2[] around = [.. square.Select(corner => (Vector2)corner)];
        var ramps = new[] { new ColourRamp(new ColourStop(0, new Color32(10, 20, 30))) };
        VectorPart Part(params Fringe[] fringes) => new(square, [0, 2, 1, 0, 3, 2]) { Fringes = fringes };

        var closed = VectorArt.Decode(VectorArt.Encode(1, ramps, [Part(new Fringe(around, IsClosed: true))], 3));
        var outer = Enumerable.Range(0, closed.Vertices.Length).Where(i => closed.Outwards[i] != default).ToArray();
        // Twelve vertices are 4 of the fill plus 8 of the strip, inner and outer; 30 indices are 6
        // of the fill plus 6 for each of four sides. Only the 4 outer vertices have a direction.
        Assert.Equal((12, 30, 4), (closed.Vertices.Length, closed.Triangles.Length, outer.Length));
        // At (8,8) the offset from the centre is (4,4), so the direction is (1,1): a mitre that
        // moves both adjoining sides out by a full unit, not a unit vector.
        Assert.All(outer, i => Assert.Equal((Vector2)closed.Vertices[i] - new Vector2(4, 4), closed.Outwards[i] * 4));
        Assert.Equal(24, closed.StripIndices);
        Assert.All(outer, i => Assert.Equal(0, closed.Colours[i].A));
        Assert.All(closed.Triangles[..6], i => Assert.Equal(byte.MaxValue, closed.Colours[i].A));

        // An open run ends square to its last segment; a corner no triangle has splits a run; none at all leaves no strip.
        var open = VectorArt.Decode(VectorArt.Encode(1, ramps, [Part(new Fringe(around[..3], IsClosed: false))], 3));
        // The run goes (0,0), (8,0), (8,8): straight down at its start, a mitre at the corner,
        // straight right at its end.
        Assert.Equal([new(0, -1), new(1, -1), new Vector2(1, 0)], open.Outwards.Where(way => way != default));
        // Two of the closed run's four links touch (3,3), which is no vertex of the mesh. Of the
        // other two only one gets a strip, hence 6 fill indices plus 6.
        var broken = VectorArt.Decode(
            VectorArt.Encode(1, ramps, [Part(new Fringe([around[0], new(3, 3), around[1], around[2]], IsClosed: true))], 3));
        Assert.Equal(6 + 6, broken.Triangles.Length);
        // Without strips the array is empty rather than full of zeros, so it can't be indexed by
        // vertex unchecked.
        Assert.Empty(VectorArt.Decode(VectorArt.Encode(1, ramps, [Part()], 3)).Outwards);

        // A fringe that names a vertex beyond the mesh is refused.
        var bytes = VectorArt.Encode(1, ramps, [Part(new Fringe(around, IsClosed: true))], 3);
        bytes[^1] = 0x7F;
        Assert.Throws<InvalidDataException>(() => VectorArt.Decode(bytes));
    }

    [Fact]
    public void AFadeCentredOnTheOutlineMovesEveryCopyOfTheFillsCornersAlike()
    {
        Vector3[] square = [new(0, 0), new(8, 0), new(8, 8), new(0, 8)];
        Vector2[] around = [.. square.Select(corner => (Vector2)corner)];
        Color32 outside = new(200, 100, 50);
        // Outside: 1 in the cases below picks the second ramp by its index.
        var ramps = new[] { new ColourRamp(new ColourStop(0, new Color32(10, 20, 30))), new ColourRamp(new ColourStop(0, outside)) };
        VectorPart Part(params Fringe[] fringes) => new(square, [0, 2, 1, 0, 3, 2]) { Fringes = fringes };

        // Half a pixel along each corner's mitre: in over nothing, out over a colour. An open run, whose strips at its ends
        // would reach over what covers the shape there, fades outwards in the shape's colour as any other does.
        (Fringe Fringe, float Way, Vector2[] Moved)[] cases =
        [
            (new Fringe(around, IsClosed: true, IsCentred: true), -0.5f, around),
            (new Fringe(around, IsClosed: true, Outside: 1), 0.5f, around),
            (new Fringe(around[..3], IsClosed: false, Outside: 1), 0, []),
        ];
        foreach (var (fringe, way, moved) in cases)
        {
            // A second part has the same corners, as gradient bands and pieces that touch do: they move as the first's.
            var art = VectorArt.Decode(VectorArt.Encode(1, ramps, [Part(fringe), Part()], 3));
            // Strip indices come last, so cutting them off leaves the fill. Eight distinct
            // vertices show that the two parts' coinciding corners aren't merged.
            var fill = art.Triangles[..^art.StripIndices].Distinct().ToArray();
            Assert.Equal(8, fill.Length);
            // Looks corners up by position, so both parts' copies are held to the same value. For
            // corner (8,8) and way -0.5 that is (-0.5,-0.5), towards the centre.
            Assert.All(fill, i => Assert.Equal(
                moved.Contains((Vector2)art.Vertices[i]) ? ((Vector2)art.Vertices[i] - new Vector2(4, 4)) / 4 * way : default,
                art.Outwards[i]));

            // A strip over a colour is in that colour.
            var strip = art.Triangles[^art.StripIndices..];
            // Alpha varies across a strip, so it is levelled before comparing. The open run has
            // Outside 1 too, but its empty moved list makes the expectation false.
            Assert.All(strip, i => Assert.Equal(moved.Length > 0 && fringe.Outside >= 0, art.Colours[i] with { A = 255 } == outside));
        }
    }

    [Fact]
    public void CoarserLevelsFollowTheFinestWhoseBytesStayAsTheyWere()
    {
        Vector3[] square = [new(0, 0), new(8, 0), new(8, 8), new(0, 8)];
        Vector2[] around = [.. square.Select(corner => (Vector2)corner)];
        var ramps = new[] { new ColourRamp(new ColourStop(0, new Color32(10, 20, 30))) };
        var fine = new VectorPart(square, [0, 2, 1, 0, 3, 2]) { Fringes = [new Fringe(around, IsClosed: true)] };
        var coarse = new VectorPart(square[..3], [0, 2, 1]) { Fringes = [new Fringe(around[..3], IsClosed: true)] };
        var before = VectorArt.Encode(2, ramps, [fine], 3);
        var bytes = VectorArt.Encode(2, ramps, [fine], 3, [new ArtLevel(0.5f, [coarse]), new ArtLevel(3, [coarse])]);

        // Art of before levels reads as it did, and the finest level of art with them reads as that art.
        Assert.Equal(before, bytes[..before.Length]);
        var (old, art) = (VectorArt.Decode(before), VectorArt.Decode(bytes));
        Assert.Empty(old.Coarser);
        Assert.Equal(old.Vertices, art.Vertices);
        Assert.Equal(old.Triangles, art.Triangles);
        Assert.Equal(old.Outwards, art.Outwards);
        Assert.Equal([0.5f, 3], art.Coarser.Select(level => level.Error));
        // Each level reads as art of its parts alone would, on the same ramps and unit.
        var (level, alone) = (art.Coarser[0].Decode(), VectorArt.Decode(VectorArt.Encode(2, ramps, [coarse], 3)));
        Assert.Equal(alone.Vertices, level.Vertices);
        Assert.Equal(alone.Triangles, level.Triangles);
        Assert.Equal(alone.Colours, level.Colours);
        Assert.Equal(alone.StripIndices, level.StripIndices);
        // Only the largest x is checked: 8 times the unit of 2 passed to Encode.
        Assert.Equal(new Vector3(16, 16, 0), level.Vertices.Max(vertex => vertex.X) * new Vector3(1, 1, 0));
        var mesh = VectorArt.ToMesh(bytes);
        Assert.Equal([0.5f, 3], mesh.Levels.Select(one => one.Error));
        Assert.Equal(alone.Vertices.Length, mesh.Levels[0].Mesh.VertexCount);

        // A level cut short, whose error is no distance, or followed by more, is refused.
        var negative = bytes.ToArray();
        // After the finest art come two bytes, then for a level a four-byte error, a four-byte
        // length and its body; this overwrites the first error.
        BitConverter.GetBytes(-1f).CopyTo(negative, before.Length + 2);
        // Cuts start one byte past the finest art, because a cut exactly at its end is valid art
        // without levels.
        byte[][] refused =
        [
            .. Enumerable.Range(before.Length + 1, bytes.Length - before.Length - 1).Select(end => bytes[..end]), negative, [.. bytes, 0],
        ];
        Assert.All(refused, file => Assert.Throws<InvalidDataException>(() => VectorArt.Decode(file)));

        // A level whose own bytes are damaged is found only when a draw takes it, and then draws as the finest.
        var damaged = bytes.ToArray();
        var body = before.Length + 2 + 4 + 4;
        // Spoils only the first level's body and leaves its length intact, so the second level can
        // still be found.
        damaged.AsSpan(body, BitConverter.ToInt32(bytes, body - 4)).Fill(0xFF);
        var fallen = VectorArt.ToMesh(damaged);
        Assert.Equal(VectorArt.ToMesh(before).VertexCount, fallen.Levels[0].Mesh.VertexCount);
        Assert.Equal(alone.Vertices.Length, fallen.Levels[1].Mesh.VertexCount);
    }

    /// <summary>Directed edges: they stay the same whichever corner a triangle starts at, but not if its winding turns.</summary>
    private static IEnumerable<(float, float, float, float, float)> Faces(Vector3[] vertices, int[] triangles) => triangles
        .Select((vertex, i) => (From: vertices[vertex], To: vertices[triangles[i / 3 * 3 + (i + 1) % 3]]))
        .Select(edge => (edge.From.X, edge.From.Y, edge.From.Z, edge.To.X, edge.To.Y))
        .Order();

    private static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", ""));
}
