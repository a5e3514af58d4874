namespace Quil.ToolKit.SvgComponentsAndCompressor;

/// <summary>
/// Coloured vector art as it is shipped: a unit, a table of ramps, and a compressed mesh whose parts point into it.
/// </summary>
public static class VectorArt
{
    /// <summary>The name under which bundles know this encoding of a mesh.</summary>
    public const string Codec = "vector";

    /// <param name="unit">World units per unit of the parts.</param>
    /// <param name="parts">Painted by their ramp: along one axis, or outwards to the ellipse that two axes span.</param>
    public static byte[] Encode(float unit, IReadOnlyList<ColourRamp> ramps, IReadOnlyList<VectorPart> parts, int accuracy)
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

        writer.Write(VectorMeshWriter.Write(parts, meshType: 2, accuracy));
        return stream.ToArray();
    }

    public static Mesh ToMesh(byte[] bytes) => ToMesh(Decode(bytes));

    public static Mesh ToMesh((Vector3[] Vertices, Color32[] Colours, int[] Triangles) decoded) =>
        new() { Vertices = decoded.Vertices, Colors32 = decoded.Colours, Triangles = decoded.Triangles };

    /// <summary>The triangles in painter's order, with a colour for each vertex.</summary>
    public static (Vector3[] Vertices, Color32[] Colours, int[] Triangles) Decode(byte[] bytes)
    {
        var cursor = new ByteCursor(bytes);
        var unit = cursor.ReadSingle();
        var ramps = new ColourRamp[cursor.ReadCount()];
        for (var i = 0; i < ramps.Length; i++)
        {
            ramps[i] = ReadRamp(cursor);
        }

        var mesh = VectorMeshReader.Read(bytes, cursor.Position);
        var colours = new Color32[mesh.Vertices.Length];
        for (var i = 0; i < colours.Length; i++)
        {
            if (i >= mesh.Uv2.Length || mesh.Uv2[i].Y >= ramps.Length)
            {
                throw new InvalidDataException("A part has no ramp.");
            }

            var isRadial = mesh.Uv2[i].X > 0;
            colours[i] = ramps[(int)mesh.Uv2[i].Y].At(isRadial ? Vector2.Distance(mesh.Uv[i], default) : mesh.Uv[i].X);
            mesh.Vertices[i] *= unit;
        }

        return (mesh.Vertices, colours, mesh.Triangles);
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
