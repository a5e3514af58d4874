/*
 * Finds the nearest triangle that a ray meets by testing them one by one in the mesh's own space.
 * ToLocal keeps distances in world units, so the result needs no conversion. SharedMesh goes
 * before the filter's mesh, and with neither, or a destroyed one, the ray misses.
 */
namespace Quil.Engine;

/// <summary>The triangles of a mesh, from either side.</summary>
public sealed class MeshCollider : Collider
{
    /// <summary>When null, the mesh of the object's filter.</summary>
    public Mesh? SharedMesh;

    private protected override Bounds LocalBounds => (SharedMesh ?? OwnMesh)?.Bounds ?? default;

    private protected override float DistanceAlong(Ray ray, ref Vector2 uv)
    {
        if ((SharedMesh ?? OwnMesh) is not { IsDestroyed: false } mesh)
            return -1;

        var (origin, direction) = ToLocal(ray);
        var reach = mesh.Bounds;
        reach.Expand(0.01f);
        // A cheap way out for rays along local z: their x and y never change, so lying outside the
        // bounds there settles it. Z is set to the centre to leave depth out of the test.
        if (direction is { X: 0, Y: 0 } && !reach.Contains(origin with { Z = reach.Center.Z }))
            return -1;

        var points = mesh.VertexSpan;
        var uvs = mesh.GetUvs(0);
        var corners = mesh.SubMeshCount == 1 ? mesh.GetTriangles() : mesh.Triangles;
        var nearest = -1f;
        for (var i = 0; i + 2 < corners.Length; i += 3)
        {
            int a = corners[i], b = corners[i + 1], c = corners[i + 2];
            var (distance, towardsB, towardsC) =
                Meet(origin - points[a], direction, points[b] - points[a], points[c] - points[a]);
            // Negated as a whole so that NaN, as from a triangle without area, is skipped too; at
            // equal distance the earlier triangle stays.
            if (!(distance >= 0 && towardsB >= 0 && towardsC >= 0 && towardsB + towardsC <= 1)
                || (nearest >= 0 && nearest <= distance))
                continue;

            nearest = distance;
            if (uvs.Length == points.Length)
                uv = uvs[a] + (uvs[b] - uvs[a]) * towardsB + (uvs[c] - uvs[a]) * towardsC;
        }

        return nearest;
    }

    /// <summary>Where a line meets the plane of two edges that start at the origin, and in what shares of them.</summary>
    private static (float Distance, float First, float Second) Meet(Vector3 start, Vector3 direction, Vector3 first,
        Vector3 second)
    {
        // The sign of area cancels in the divisions, so both faces count. Start (0.25, 0.25, -1),
        // direction (0, 0, 1) and unit edges along x and y give area -1, distance 1 and shares of
        // 0.25 each.
        var across = Vector3.Cross(direction, second);
        var up = Vector3.Cross(start, first);
        var area = Vector3.Dot(first, across);
        return (Vector3.Dot(second, up) / area, Vector3.Dot(start, across) / area, Vector3.Dot(direction, up) / area);
    }
}
