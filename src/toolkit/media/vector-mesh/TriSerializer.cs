namespace Quil.ToolKit.SvgComponentsAndCompressor;

/// <summary>Reads and writes a triangle block: the walks of <see cref="TriSpanner"/> with their vertices delta-coded.</summary>
public static class TriSerializer
{
    private const int WidthMask = 0x1F;
    private const int NoDeltas = 0x20;

    /// <summary>Reads the block at <paramref name="position"/> and moves the position past it.</summary>
    public static ushort[] Read(byte[] bytes, ref int position)
    {
        var cursor = new ByteCursor(bytes, position);
        var triangles = Read(cursor);
        position = cursor.Position;
        return triangles;
    }

    /// <summary>
    /// Writes a block and returns how many vertices it uses. <paramref name="remap"/> receives each vertex's number in the block,
    /// or -1 when no triangle uses it.
    /// </summary>
    public static int Write(Stream stream, int[] triangles, int[] remap)
    {
        Array.Fill(remap, -1);
        List<int> queue = [], codes = [];
        var used = 0;
        TriSpanner.Deconstruct(triangles, (walk, walkCodes) =>
        {
            queue.AddRange(walk.Select(vertex => remap[vertex] >= 0 ? remap[vertex] : remap[vertex] = used++));
            codes.AddRange(walkCodes);
        });
        ArgumentOutOfRangeException.ThrowIfGreaterThan(queue.Count, short.MaxValue, nameof(triangles));

        var deltas = queue.Skip(3).Select((vertex, i) => vertex - queue[i + 2]).ToArray();
        var (smallest, largest) = deltas.Length > 0 ? (deltas.Min(), deltas.Max()) : (1, 1);
        if (smallest > 1)
        {
            throw new InvalidOperationException("id_min <= 1 assumption failed!");
        }

        var width = RangeBits(largest - smallest + 1);
        var run = deltas.TakeWhile(delta => delta == 1).Count();
        var writer = new BitWriter(stream);
        writer.Write(codes.Count, 16);
        writer.Write(deltas.Length, 16);
        writer.Write(width | (run == deltas.Length ? NoDeltas : 0), 8);
        writer.Write(1 - smallest, width <= 8 ? 8 : 16);
        if (run < deltas.Length)
        {
            writer.Write(run, 16);
        }

        writer.WriteBlock(codes, 2);
        writer.WriteBlock(deltas.Skip(run).Select(delta => delta - smallest), width);
        return used;
    }

    /// <summary>The block for some triangles, and their vertices in the order that the block expects.</summary>
    public static (Vector3[] Vertices, byte[] Block) TrisToBytes(Vector3[] vertices, int[] triangles)
    {
        var (reordered, _, block) = TrisToBytes(vertices, null, triangles);
        return (reordered, block);
    }

    /// <summary>The block for some triangles, and their vertices and weights in the order that the block expects.</summary>
    public static (Vector3[] Vertices, BoneWeight[]? Weights, byte[] Block) TrisToBytes(
        Vector3[] vertices, BoneWeight[]? weights, int[] triangles)
    {
        var stream = new MemoryStream();
        var remap = new int[vertices.Length];
        var count = Write(stream, triangles, remap);
        return (Remap(vertices, remap, count), weights is null ? null : Remap(weights, remap, count), stream.ToArray());
    }

    /// <summary>The bits needed to tell <paramref name="count"/> values apart; at least one.</summary>
    public static int RangeBits(int count) => count <= 2 ? 1 : int.Log2(count - 1) + 1;

    /// <summary>Moves each element to the place that <paramref name="remap"/> names; a negative place drops it.</summary>
    public static T[] Remap<T>(T[] array, int[]? remap, int count)
    {
        if (remap is null)
        {
            return array;
        }

        var reordered = new T[count];
        for (var i = 0; i < array.Length; i++)
        {
            if (remap[i] >= 0)
            {
                reordered[remap[i]] = array[i];
            }
        }

        return reordered;
    }

    /// <summary>Each sub-mesh's triangles, read as they are asked for.</summary>
    public static IEnumerable<int[]> GetSubmeshes(Mesh mesh) =>
        Enumerable.Range(0, mesh.SubMeshCount).Select(subMesh => mesh.GetTriangles(subMesh).ToArray());

    public static void SetSubmeshes(Mesh mesh, IReadOnlyList<int[]> subMeshes)
    {
        mesh.Triangles = [];
        mesh.SubMeshCount = subMeshes.Count;
        for (var i = 0; i < subMeshes.Count; i++)
            mesh.SetTriangles(subMeshes[i], i);
    }

    internal static ushort[] Read(ByteCursor cursor)
    {
        var count = cursor.ReadCount();
        var deltaCount = cursor.ReadCount();
        var flags = cursor.ReadByte();
        var width = flags & WidthMask;
        var offset = width <= 8 ? cursor.ReadByte() : cursor.ReadInt16();
        var run = (flags & NoDeltas) != 0 ? deltaCount : cursor.ReadCount();
        if (run > deltaCount)
        {
            throw new InvalidDataException("A triangle block's run is longer than its queue.");
        }

        var codes = cursor.UnpackBits(count, 2);
        var deltas = cursor.UnpackBits(deltaCount - run, width);
        var queue = new ushort[deltaCount + 3];
        for (var k = 0; k < queue.Length; k++)
        {
            queue[k] = (ushort)(k < run + 3 ? k : queue[k - 1] + deltas[k - run - 3] + 1 - offset);
        }

        return TriSpanner.Reconstruct(queue, codes, count);
    }
}
