namespace Quil.ToolKit.SvgComponentsAndCompressor;

/// <summary>
/// Coloured vector art as it is shipped: a unit, a table of ramps, and a compressed mesh whose parts point into it, with its
/// fringes; then, in art that has them, a count of coarser levels of detail, each its error, the length of what follows,
/// and its mesh and its fringes, which are decoded only when a draw first asks for them.
/// </summary>
public static class VectorArt
{
    /// <summary>The name under which bundles know this encoding of a mesh.</summary>
    public const string Codec = "vector";

    // What a fringe is, as the flags of its first byte say; one over a colour names that colour's ramp next.
    private const byte ClosedRun = 1;
    private const byte CentredRun = 2;
    private const byte RunOverColour = 4;

    /// <param name="unit">World units per unit of the parts.</param>
    /// <param name="parts">Painted by their ramp: along one axis, or outwards to the ellipse that two axes span.</param>
    /// <param name="coarser">Levels of detail from the finest on, each painted from the same ramps.</param>
    public static byte[] Encode(
        float unit, IReadOnlyList<ColourRamp> ramps, IReadOnlyList<VectorPart> parts, int accuracy,
        IReadOnlyList<ArtLevel>? coarser = null)
    {
        var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(unit);
        writer.Write(checked((short)ramps.Count));
        foreach (var ramp in ramps)
        {
            writer.Write(checked((byte)ramp.Stops.Count));
            foreach (var (offset, colour) in ramp.Stops)
            {
                writer.Write(offset);
                writer.Write([colour.R, colour.G, colour.B, colour.A]);
            }
        }

        writer.Write(MeshAndFringes(parts, accuracy));

        // Bytes that end after the finest level are art of before levels, which a reader still takes whole.
        if (coarser is { Count: > 0 })
        {
            writer.Write(checked((short)coarser.Count));
            foreach (var level in coarser)
            {
                var bytes = MeshAndFringes(level.Parts, accuracy);
                writer.Write(level.Error);
                writer.Write(bytes.Length);
                writer.Write(bytes);
            }
        }

        return stream.ToArray();
    }

    public static Mesh ToMesh(byte[] bytes) => ToMesh(Decode(bytes));

    /// <summary>One level of art: its compressed mesh, then its fringes.</summary>
    private static byte[] MeshAndFringes(IReadOnlyList<VectorPart> parts, int accuracy)
    {
        var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream))
        {
            writer.Write(VectorMeshWriter.Write(parts, meshType: 2, accuracy));
            WriteFringes(writer, parts);
        }

        return stream.ToArray();
    }

    public static Mesh ToMesh(DecodedArt decoded)
    {
        var mesh = MeshOf(decoded);
        if (decoded.Coarser.Count > 0)
            mesh.Levels = [.. decoded.Coarser.Select(level => new MeshLevel(() => LevelOrFinest(level, mesh), level.Error))];

        return mesh;
    }

    /// <summary>
    /// The triangles in painter's order, with a colour for each vertex, and then the strips along the fringes; with the
    /// coarser levels of detail that the art has, each decoded when it is first asked for.
    /// </summary>
    public static DecodedArt Decode(byte[] bytes)
    {
        var cursor = new ByteCursor(bytes);
        var unit = cursor.ReadSingle();
        var ramps = new ColourRamp[cursor.ReadCount()];
        for (var i = 0; i < ramps.Length; i++)
        {
            ramps[i] = ReadRamp(cursor);
        }

        var finest = DecodeLevel(bytes, cursor, unit, ramps, isFinest: true);
        if (cursor.Position >= bytes.Length)
            return finest;

        var coarser = new CoarserArt[cursor.ReadCount()];
        for (var i = 0; i < coarser.Length; i++)
        {
            var error = cursor.ReadSingle();
            if (!float.IsFinite(error) || error < 0)
                throw new InvalidDataException("A level of detail has no error.");

            var (length, start) = (cursor.ReadInt32(), cursor.Position);
            cursor.Skip(length);
            coarser[i] = new CoarserArt(error, () => DecodeLevel(bytes, start, length, unit, ramps));
        }

        return cursor.Position == bytes.Length
            ? finest with { Coarser = coarser }
            : throw new InvalidDataException("Bytes follow the last level of detail.");
    }

    /// <summary>
    /// A level's mesh, or where its bytes prove damaged when a draw first takes it, the finest, which was read whole with the
    /// bundle: a bundle may come from outside, and a level that fails mid-frame must not stop the frame.
    /// </summary>
    private static Mesh LevelOrFinest(CoarserArt level, Mesh finest)
    {
        try
        {
            return MeshOf(level.Decode());
        }
        catch (InvalidDataException)
        {
            return finest;
        }
    }

    private static Mesh MeshOf(DecodedArt decoded) => new()
    {
        Vertices = decoded.Vertices,
        Colors32 = decoded.Colours,
        Triangles = decoded.Triangles,
        Outwards = decoded.Outwards,
        StripIndices = decoded.StripIndices,
    };

    /// <summary>A coarser level's mesh and fringes, which fill the bytes from <paramref name="start"/> exactly.</summary>
    private static DecodedArt DecodeLevel(byte[] bytes, int start, int length, float unit, ColourRamp[] ramps)
    {
        var cursor = new ByteCursor(bytes, start);
        var level = DecodeLevel(bytes, cursor, unit, ramps, isFinest: false);
        return cursor.Position == start + length ? level : throw new InvalidDataException("A level of detail overruns its length.");
    }

    /// <summary>
    /// One level's mesh and its fringes at the cursor, which is left after them. Only the finest may end without fringes, as
    /// art made before they were did.
    /// </summary>
    private static DecodedArt DecodeLevel(byte[] bytes, ByteCursor cursor, float unit, ColourRamp[] ramps, bool isFinest)
    {
        var mesh = VectorMeshReader.Read(bytes, cursor.Position, out var end);
        var colours = new Color32[mesh.Vertices.Length];
        for (var i = 0; i < colours.Length; i++)
        {
            if (i >= mesh.Gradients.Length || mesh.Gradients[i].Y >= ramps.Length)
            {
                throw new InvalidDataException("A part has no ramp.");
            }

            var isRadial = mesh.Gradients[i].X > 0;
            colours[i] = ramps[(int)mesh.Gradients[i].Y].At(isRadial ? Vector2.Distance(mesh.Uv[i], default) : mesh.Uv[i].X);
            mesh.Vertices[i] *= unit;
        }

        cursor.Position = end;
        return end < bytes.Length || !isFinest
            ? Feather(mesh, colours, ramps, cursor)
            : new(mesh.Vertices, colours, mesh.Triangles, []);
    }

    /// <summary>
    /// Each fringe as the numbers of its corners among the mesh's vertices, in the order that the mesh's reader gives them.
    /// </summary>
    private static void WriteFringes(BinaryWriter writer, IReadOnlyList<VectorPart> parts)
    {
        List<int[]> runs = [];
        List<(byte Flags, int Outside)> kinds = [];
        var first = 0;
        foreach (var part in parts)
        {
            var stored = TriSerializer.TrisToBytes(part.Vertices, part.Weights, part.Triangles).Vertices;
            var numbers = new Dictionary<Vector2, int>();
            for (var i = 0; i < stored.Length; i++)
                numbers.TryAdd(stored[i], first + i);

            foreach (var fringe in part.Fringes)
            {
                // A corner that no triangle has breaks the run there.
                var found = fringe.Corners.Select(corner => numbers.GetValueOrDefault(corner, -1)).ToArray();
                var isWhole = fringe.IsClosed && !found.Contains(-1);
                var flags = (isWhole ? ClosedRun : 0) | (isWhole && fringe.IsCentred ? CentredRun : 0)
                    | (isWhole && fringe.Outside >= 0 ? RunOverColour : 0);
                foreach (var run in Runs(found).Where(run => run.Length >= 2))
                {
                    runs.Add(run);
                    kinds.Add(((byte)flags, fringe.Outside));
                }
            }

            first += stored.Length;
        }

        writer.Write(checked((short)runs.Count));
        foreach (var (run, (flags, outside)) in runs.Zip(kinds))
        {
            writer.Write(flags);
            if ((flags & RunOverColour) != 0)
                writer.Write(checked((short)outside));

            writer.Write(checked((short)run.Length));
            foreach (var corner in run)
                writer.Write(checked((short)corner));
        }
    }

    private static IEnumerable<int[]> Runs(int[] corners)
    {
        List<int> run = [];
        foreach (var corner in corners)
        {
            if (corner >= 0)
            {
                run.Add(corner);
                continue;
            }

            yield return [.. run];
            run.Clear();
        }

        yield return [.. run];
    }

    private static DecodedArt Feather(VectorMeshData mesh, Color32[] colours, ColourRamp[] ramps, ByteCursor cursor)
    {
        var runCount = cursor.ReadCount();
        if (runCount == 0)
            return new(mesh.Vertices, colours, mesh.Triangles, []);

        List<Vector3> vertices = [.. mesh.Vertices];
        List<Color32> colourList = [.. colours];
        List<Vector2> outwards = [.. new Vector2[vertices.Count]];
        List<int> triangles = [.. mesh.Triangles];
        var strips = new EdgeStrips(vertices, colourList, outwards, triangles);
        for (var r = 0; r < runCount; r++)
        {
            var flags = cursor.ReadByte();
            var outside = (flags & RunOverColour) == 0 ? -1 : cursor.ReadCount();
            var corners = new int[cursor.ReadCount()];
            for (var i = 0; i < corners.Length; i++)
            {
                corners[i] = cursor.ReadCount() is var corner && corner < mesh.Vertices.Length
                    ? corner
                    : throw new InvalidDataException("A fringe names a vertex that the mesh lacks.");
            }

            var isClosed = (flags & ClosedRun) != 0;
            if (outside >= 0 && isClosed)
            {
                strips.AddOver(corners, outside < ramps.Length
                    ? ramps[outside].At(0)
                    : throw new InvalidDataException("A fringe names a ramp that the art lacks."));
            }
            else if ((flags & CentredRun) != 0 && isClosed)
            {
                strips.AddCentred(corners);
            }
            else
            {
                strips.Add(corners, isClosed);
            }
        }

        return new([.. vertices], [.. colourList], [.. triangles], [.. outwards])
        {
            StripIndices = triangles.Count - mesh.Triangles.Length,
        };
    }

    private static ColourRamp ReadRamp(ByteCursor cursor)
    {
        var stops = new ColourStop[cursor.ReadByte()];
        foreach (ref var stop in stops.AsSpan())
        {
            stop =
                new(cursor.ReadSingle(), new Color32(cursor.ReadByte(), cursor.ReadByte(), cursor.ReadByte(), cursor.ReadByte()));
        }

        return stops.Length > 0 ? new ColourRamp(stops) : throw new InvalidDataException("A ramp has no colour.");
    }
}
