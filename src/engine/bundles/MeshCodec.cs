/*
 * Copies a mesh's arrays to bytes and back without names or tags, so the order of calls in Write
 * and Read is the format, and both must change together. Put and Take each handle one array: a
 * four-byte count, then the raw memory of its elements. Triangles come last, one array for each
 * submesh.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quil.Engine;

/// <summary>A mesh as its raw arrays, each after its length.</summary>
internal static class MeshCodec
{
    public static byte[] Write(Mesh mesh)
    {
        var file = new MemoryStream();
        Put(file, mesh.VertexSpan);
        Put(file, mesh.ColorSpan);
        for (var channel = 0; channel < Mesh.UvChannels; channel++)
            Put(file, mesh.GetUvs(channel));

        Put<Vector3>(file, mesh.Normals);
        Put<Vector4>(file, mesh.Tangents);
        Put<BoneWeight>(file, mesh.BoneWeights);
        Put<Matrix4x4>(file, mesh.BindPoses);
        Put(file, [mesh.Bounds]);
        for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
            Put(file, mesh.GetTriangles(subMesh));

        return file.ToArray();
    }

    public static Mesh Read(ReadOnlySpan<byte> bytes)
    {
        var rest = bytes;
        var mesh = new Mesh();
        mesh.SetVertices(Take<Vector3>(ref rest));
        mesh.SetColors(Take<Color32>(ref rest));
        for (var channel = 0; channel < Mesh.UvChannels; channel++)
            mesh.SetUvs(channel, Take<Vector2>(ref rest));

        mesh.Normals = [.. Take<Vector3>(ref rest)];
        mesh.Tangents = [.. Take<Vector4>(ref rest)];
        mesh.BoneWeights = [.. Take<BoneWeight>(ref rest)];
        mesh.BindPoses = [.. Take<Matrix4x4>(ref rest)];
        var bounds = Take<Bounds>(ref rest)[0];
        // No count of submeshes is stored: the loop ends when the bytes do. An empty submesh still
        // takes four bytes, so it keeps its place.
        for (var subMesh = 0; !rest.IsEmpty; subMesh++)
        {
            var triangles = Take<int>(ref rest);
            // With 4 vertices, indices 0 to 3 pass, while -1 or 4 throws.
            if (!triangles.IsEmpty && (mesh.VertexCount == 0 || triangles.ContainsAnyExceptInRange(0, mesh.VertexCount - 1)))
                throw new InvalidDataException("A triangle names a vertex that is not there.");

            mesh.SubMeshCount = subMesh + 1;
            mesh.SetTriangles(triangles, subMesh);
        }

        mesh.Bounds = bounds;
        return mesh;
    }

    private static void Put<T>(Stream file, ReadOnlySpan<T> values) where T : unmanaged
    {
        file.Write(BitConverter.GetBytes(values.Length));
        file.Write(MemoryMarshal.AsBytes(values));
    }

    private static ReadOnlySpan<T> Take<T>(ref ReadOnlySpan<byte> rest) where T : unmanaged
    {
        // Six ints take 4 + 24 bytes, so rest moves on by 28. A size too large for an int throws
        // instead of wrapping, and Slice rejects a negative or overlong one. The result is a view
        // of the input, not a copy.
        var values = rest.Slice(sizeof(int), checked(BitConverter.ToInt32(rest) * Unsafe.SizeOf<T>()));
        rest = rest[(sizeof(int) + values.Length)..];
        return MemoryMarshal.Cast<byte, T>(values);
    }
}
