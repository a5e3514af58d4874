/*
 * Finds the bounds of points, meshes and UVs, and walks box corners or vertices with a matrix
 * applied. The overloads for components multiply that matrix by the component's LocalToWorld, then
 * hand over to the version for a plain box or rectangle. The UpdateBounds methods feed such points
 * to Grow, which updates a box and a count owned by the caller. Passing the same two variables to
 * several calls therefore measures several objects into one box.
 */
using Quil.ToolKit.Extensions.Engine.MathUtilities;

namespace Quil.ToolKit.Extensions.Engine.MeshUtilities;

/// <summary>Measures and copies geometry. A matrix given with a component applies after its local-to-world matrix.</summary>
public static class MeshUtils
{
    /// <summary>
    /// An array is measured in place, while any other list is first copied into one.
    /// </summary>
    public static Bounds CalculateBounds(this IList<Vector3> points) => Bounds.Around(points as Vector3[] ?? [.. points]);

    public static Bounds CalculateBounds(this Mesh mesh) => Bounds.Around(mesh.VertexSpan);

    public static Rect CalculateUVBounds(this IList<Vector2> uvs)
    {
        // Aggregate without a seed throws on an empty sequence, so an empty list has to leave
        // here.
        if (uvs.Count == 0)
            return default;

        // The minimum is taken per component and need not be one of the points: (0.2, 0.8) and
        // (0.6, 0.1) give (0.2, 0.1), with size (0.4, 0.7).
        var min = uvs.Aggregate(Vector2.Min);
        return new Rect(min, uvs.Aggregate(Vector2.Max) - min);
    }

    public static Rect CalculateUVBounds(this Mesh mesh, int uvSet = 0) =>
        uvSet is >= 0 and < Mesh.UvChannels ? mesh.GetUvs(uvSet).ToArray().CalculateUVBounds() : default;

    public static void CopyMesh(this Mesh source, Mesh destination) => destination.CopyFrom(source);

    /// <summary>Where the whole texture would lie, to judge by the part that the mesh shows; zero when it shows none.</summary>
    public static Rect FullUVRect(this Mesh? mesh)
    {
        // The var pattern matches whatever comes and only names the result, which is not computed
        // for a missing mesh. Leaving when either side is practically zero protects the division
        // below.
        if (mesh.IsNotAlive() || mesh.CalculateUVBounds() is var uv && uv.Size.Min() <= float.Epsilon)
            return default;

        var shown = mesh.CalculateBounds().ToRect();
        // A mesh from x 0 to 2 that shows u 0.25 to 0.75 gives a size of 2 / 0.5 = 4 and a start
        // of 0 - 4 * 0.25 = -1, so the whole texture spans -1 to 3.
        var size = shown.Size / uv.Size;
        return new Rect(shown.Min - size * uv.Min, size);
    }

    /// <summary>Eight corners, x changing slowest and z fastest.</summary>
    public static IEnumerable<Vector3> IterateTransformedBoundingBoxCorners(this Bounds bounds, Matrix4x4 matrix) =>
        Enumerable.Range(0, 8).Select(corner => matrix.MultiplyPoint(bounds.GetVertex(corner & 4, corner & 2, corner & 1)));

    /// <summary>Four corners, x changing slowest.</summary>
    public static IEnumerable<Vector3> IterateTransformedBoundingBoxCorners(this Rect rect, Matrix4x4 matrix) =>
        Enumerable.Range(0, 4).Select(corner => matrix.MultiplyPoint(rect.GetVertex(corner & 2, corner & 1)));

    public static IEnumerable<Vector3> IterateTransformedBoundingBoxCorners(
        this SkinnedMeshRenderer renderer, Matrix4x4 matrix) =>
        renderer.LocalBounds.IterateTransformedBoundingBoxCorners(matrix * renderer.Transform.LocalToWorld);

    /// <summary>
    /// The filter must have a mesh, as the ! only silences the compiler.
    /// </summary>
    public static IEnumerable<Vector3> IterateTransformedBoundingBoxCorners(this MeshFilter filter, Matrix4x4 matrix) =>
        filter.SharedMesh!.Bounds.IterateTransformedBoundingBoxCorners(matrix * filter.Transform.LocalToWorld);

    public static IEnumerable<Vector3> IterateTransformedBoundingBoxCorners(this RectTransform element, Matrix4x4 matrix) =>
        element.Rect.IterateTransformedBoundingBoxCorners(matrix * element.Transform.LocalToWorld);

    public static IEnumerable<Vector3> IterateTransformedVertices(this MeshFilter filter, Matrix4x4 matrix) =>
        Transformed(filter, matrix, () => filter.SharedMesh.OrNull()?.Vertices);

    /// <summary>Grows a running box and counts the points in it. A count of 0 starts a new box.</summary>
    public static void UpdateBounds(
        this SkinnedMeshRenderer renderer, Matrix4x4 matrix, ref Bounds bounds, ref int count,
        bool useVertices = true, int maxBones = -1) =>
        Grow(ref bounds, ref count, useVertices
            ? SkinnedMeshHelper.IterateSkinnedVertices(renderer, matrix, maxBones)
            : renderer.IterateTransformedBoundingBoxCorners(matrix));

    public static void UpdateBounds(
        this MeshFilter filter, Matrix4x4 matrix, ref Bounds bounds, ref int count, bool useVertices = true)
    {
        if (!useVertices)
        {
            // Takes eight points however many vertices there are, but the result can be looser: a
            // unit square turned by 45 degrees spans about 1.41, even if the shape inside it is
            // round.
            Grow(ref bounds, ref count, filter.IterateTransformedBoundingBoxCorners(matrix));
        }
        else if (filter.SharedMesh.OrNull() is { } mesh)
        {
            // Shadows measure their casters every frame, so the vertices are not copied.
            var combined = matrix * filter.Transform.LocalToWorld;
            foreach (var vertex in mesh.VertexSpan)
                Grow(ref bounds, ref count, combined.MultiplyPoint(vertex));
        }
    }

    public static void UpdateBounds(this RectTransform element, Matrix4x4 matrix, ref Bounds bounds, ref int count) =>
        Grow(ref bounds, ref count, element.IterateTransformedBoundingBoxCorners(matrix));

    /// <summary>
    /// As an iterator it runs nothing until the sequence is walked. The transform and the vertices
    /// are read at that moment, and again on each new walk. Null from the callback gives an empty
    /// sequence.
    /// </summary>
    private static IEnumerable<Vector3> Transformed(Component owner, Matrix4x4 matrix, Func<IEnumerable<Vector3>?> vertices)
    {
        var combined = matrix * owner.Transform.LocalToWorld;
        foreach (var vertex in vertices() ?? [])
            yield return combined.MultiplyPoint(vertex);
    }

    private static void Grow(ref Bounds bounds, ref int count, IEnumerable<Vector3> points)
    {
        foreach (var point in points)
            Grow(ref bounds, ref count, point);
    }

    private static void Grow(ref Bounds bounds, ref int count, Vector3 point)
    {
        // Tests the count before raising it, so the first point replaces whatever the box held and
        // the origin does not slip in. The caller must start the count at 0, and if it is still 0
        // afterwards the box has not been set.
        if (count++ == 0)
            bounds = new Bounds(point, Vector3.Zero);
        else
            bounds.Encapsulate(point);
    }
}
