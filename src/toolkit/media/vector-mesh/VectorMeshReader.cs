/*
 * Decodes one compressed mesh from a byte array with a single forward cursor, so the order of the
 * reads is the file's layout and can't be changed alone. The constructor takes the flags; ReadMesh
 * then reads bind poses, counts and the gradient tables, and sizes the output arrays. Each part
 * fills the next slice of those arrays, starting at the shared firstVertex, and adds its triangles
 * to one list. An instance serves one read, because the cursor and firstVertex only move on.
 */
using static Quil.ToolKit.SvgComponentsAndCompressor.VectorMeshFormat;

namespace Quil.ToolKit.SvgComponentsAndCompressor;

/// <summary>Reads a compressed vector mesh in one pass. A malformed file is an <see cref="InvalidDataException"/>.</summary>
public sealed class VectorMeshReader
{
    private readonly VectorMeshData mesh = new();
    private readonly List<int> triangles = [];
    private readonly ByteCursor cursor;
    private readonly int meshType;
    private readonly int accuracy;
    private readonly bool hasBones;
    private int firstVertex;

    private VectorMeshReader(ByteCursor cursor)
    {
        this.cursor = cursor;
        var flags = cursor.ReadByte();
        meshType = flags & MeshTypeMask;
        hasBones = (flags & HasBones) != 0;
        // Accuracy is a number of fraction bits: UnpackToVertex widens each coordinate by it and
        // divides by its power of two. With 3, a stored 20 means 2.5.
        accuracy = (flags & HasAccuracy) != 0 ? cursor.ReadByte() : 0;
        Require(meshType <= 2, "The mesh type is unknown.");
    }

    public static VectorMeshData Read(byte[] bytes, int position = 0) => Read(bytes, position, out _);

    /// <summary>Reads the mesh at <paramref name="position"/>; <paramref name="end"/> is where its data ends.</summary>
    public static VectorMeshData Read(byte[] bytes, int position, out int end)
    {
        var reader = new VectorMeshReader(new ByteCursor(bytes, position));
        var mesh = reader.ReadMesh();
        end = reader.cursor.Position;
        return mesh;
    }

    /// <summary>
    /// Looks at the flags byte alone, so no mesh is decoded; empty input gives false.
    /// </summary>
    public static bool HasSkin(ReadOnlySpan<byte> bytes) => bytes is [var flags, ..] && (flags & HasBones) != 0;

    private VectorMeshData ReadMesh()
    {
        mesh.BindPoses = hasBones ? ReadBindPoses() : [];
        var vertexCount = cursor.ReadCount();
        var partCount = cursor.ReadCount();
        mesh.Vertices = new Vector3[vertexCount];
        // Channels that the flags rule out get length zero, which is how callers see that they are
        // absent.
        mesh.Uv = new Vector2[meshType >= 1 ? vertexCount : 0];
        mesh.Gradients = new Vector2[meshType == 2 ? vertexCount : 0];
        mesh.BoneWeights = new BoneWeight[hasBones ? vertexCount : 0];

        // The mesh type doubles as the bit width: type 1 stores 0 or 1 for each part, type 2
        // stores 0 to 3.
        var gradTypes = meshType > 0 ? cursor.UnpackBits(partCount, meshType) : new int[partCount];
        // The argument is evaluated before the call, so the width byte is read ahead of the block
        // it describes.
        var gradIndices = meshType > 0 ? cursor.UnpackBits(partCount, cursor.ReadByte()) : new int[partCount];
        for (var part = 0; part < partCount; part++)
        {
            ReadMeshPart(gradTypes[part], gradIndices[part]);
        }

        mesh.Triangles = [.. triangles];
        return mesh;
    }

    private Matrix4x4[] ReadBindPoses()
    {
        var poses = new Matrix4x4[cursor.ReadByte()];
        Require(poses.Length >= 2, "A skin needs two bones.");
        foreach (ref var pose in poses.AsSpan())
        {
            // Only six entries are stored; the identity supplies the others.
            pose = Matrix4x4.Identity;
            foreach (var (row, column) in PoseEntries)
            {
                pose[row, column] = cursor.ReadSingle();
            }
        }

        return poses;
    }

    private void ReadMeshPart(int gradType, int gradIndex)
    {
        // The depth is negated: a byte of 250 gives z = -2.5.
        var z = -cursor.ReadByte() / DepthsPerUnit;
        var count = cursor.ReadCount();
        // Must precede the slicing below, so that an overfull file fails as invalid data rather
        // than as a range error.
        Require(firstVertex + count <= mesh.Vertices.Length, "The parts hold more vertices than the mesh.");
        var centre = gradType >= 1 ? cursor.ReadPoint() : default;
        var first = gradType >= 1 ? cursor.ReadPoint() : default;
        var second = gradType >= 2 ? cursor.ReadPoint() : default;

        UnpackToVertex(mesh.Vertices.AsSpan(firstVertex, count), z);
        if (hasBones)
        {
            ReadBoneWeights(mesh.BoneWeights.AsSpan(firstVertex, count));
        }

        // A part of gradient type 3 has its three points read, to keep the cursor in step, but its
        // uv and gradient entries stay zero.
        for (var i = firstVertex; meshType > 0 && gradType <= 2 && i < firstVertex + count; i++)
        {
            var place = PlaceOnGradient(gradType, (Vector2)mesh.Vertices[i] - centre, first, second);
            mesh.Uv[i] = meshType == 1 ? new Vector2(place.X, gradIndex) : place;
            if (meshType == 2)
            {
                mesh.Gradients[i] = new Vector2(gradType - 1, gradIndex);
            }
        }

        foreach (var index in TriSerializer.Read(cursor))
        {
            // Indices count from the part's own first vertex, so the limit is the part's count. In
            // a part that starts at 40, index 2 becomes 42.
            Require(index < count, "A triangle names a vertex that its part lacks.");
            triangles.Add(firstVertex + index);
        }

        // Comes last, since the steps above use the old value as their base.
        firstVertex += count;
    }

    private void UnpackToVertex(Span<Vector3> vertices, float z)
    {
        var origin = cursor.ReadPoint() * OriginUnit;
        var (widthX, widthY) = (cursor.ReadByte() + accuracy, cursor.ReadByte() + accuracy);
        var xs = cursor.TakeBlock(vertices.Length, widthX);
        var ys = cursor.TakeBlock(vertices.Length, widthY);
        var mult = 1f / (1 << accuracy);
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i] = new Vector3(
                origin.X + ByteCursor.ValueAt(xs, i, widthX) * mult, origin.Y + ByteCursor.ValueAt(ys, i, widthY) * mult, z);
        }
    }

    private void ReadBoneWeights(Span<BoneWeight> weights)
    {
        // Two bits give 0 to 3 extra bones, so a vertex has one to four.
        var extraInfluences = cursor.UnpackBits(weights.Length, 2);
        var boneCountBits = TriSerializer.RangeBits(mesh.BindPoses.Length);
        var bones = cursor.UnpackBits(weights.Length + extraInfluences.Sum(), boneCountBits);
        // The bit width can name more bones than exist: five bones take 3 bits, which reach 7.
        Require(bones.All(bone => bone < mesh.BindPoses.Length), "A vertex names a bone that the skin lacks.");
        var next = 0;
        for (var i = 0; i < weights.Length; i++)
        {
            var rest = 1f;
            for (var influence = 0; influence < extraInfluences[i]; influence++)
            {
                var weight = cursor.ReadByte() * WeightUnit;
                weights[i][influence] = (bones[next++], weight);
                rest -= weight;
            }

            // The last bone's weight isn't stored but is what remains of 1: bytes 102 and 51 give
            // 0.4 and 0.2, leaving 0.4.
            weights[i][extraInfluences[i]] = (bones[next++], rest);
        }
    }

    // A frame without extent has no direction: all of such a part lies at the gradient's start.
    private static Vector2 PlaceOnGradient(int gradType, Vector2 offset, Vector2 first, Vector2 second) => gradType switch
    {
        1 when Vector2.Dot(first, first) is > 0 and var square => new Vector2(Vector2.Dot(offset, first) / square, 0),
        2 when Cross(first, second) is not 0 and var area => new Vector2(Cross(offset, second), Cross(first, offset)) / area,
        _ => default,
    };

    /// <summary>
    /// Zero when the vectors are parallel. PlaceOnGradient divides by it to solve offset = u *
    /// first + v * second: axes (2, 0) and (0, 4) with offset (1, 1) give (0.5, 0.25).
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static void Require(bool condition, string fault)
    {
        if (!condition)
        {
            throw new InvalidDataException(fault);
        }
    }
}
