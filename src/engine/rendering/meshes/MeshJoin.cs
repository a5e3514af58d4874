namespace Quil.Engine;

/// <summary>
/// One mesh that draws two as one: the art beneath, placed in the units of the art above, then the art above, each with the
/// strips along its shapes' edges. Art whose parts never move apart is then one draw and, where it moves, one
/// picture of the raster cache rather than one for each part laid over the other.
/// </summary>
public static class MeshJoin
{
    /// <summary>
    /// The two meshes as one, <paramref name="under"/> placed by <paramref name="underToOver"/> and drawn first, with levels of
    /// detail that join theirs, level by level; null where they cannot be one: either has bones or more than one sub-mesh,
    /// they differ in the data that their corners hold, or the placement mirrors the mesh beneath or tilts it out of its
    /// plane.
    /// </summary>
    public static Mesh? Join(Mesh under, in Matrix4x4 underToOver, Mesh over)
    {
        if (ScaleOf(underToOver) is not { } scale || !CanJoin(under, over))
            return null;

        var joined = Joined(under, underToOver, over);
        var levels = Math.Min(under.Levels.Count, over.Levels.Count);
        if (levels == 0)
            return joined;

        var place = underToOver;
        joined.Levels = [.. Enumerable.Range(0, levels).Select(i =>
        {
            var (below, above) = (under.Levels[i], over.Levels[i]);
            return new MeshLevel(() => Joined(below.Mesh, place, above.Mesh), MathF.Max(below.Error * scale, above.Error));
        })];
        return joined;
    }

    private static bool CanJoin(Mesh under, Mesh over)
    {
        if (under.SubMeshCount != 1 || over.SubMeshCount != 1 || under.Weights.Length + over.Weights.Length > 0)
            return false;

        // Each kind of data at the corners is held by both meshes or by neither.
        bool Alike(Func<Mesh, int> held) => (held(under) == under.VertexCount) == (held(over) == over.VertexCount);
        var same = Alike(mesh => mesh.ColorSpan.Length) && Alike(mesh => mesh.OutwardSpan.Length)
            && under.Normals.Length + over.Normals.Length == 0;
        for (var channel = 0; channel < Mesh.UvChannels; channel++)
            same &= Alike(mesh => mesh.GetUvs(channel).Length);

        return same;
    }

    /// <summary>
    /// The most that a placement that turns, scales or stretches in its plane lengthens a line, or null where it mirrors or
    /// tilts.
    /// </summary>
    private static float? ScaleOf(in Matrix4x4 place)
    {
        var (a, b, c, d) = (place.M00, place.M10, place.M01, place.M11);
        var area = (a * d) - (b * c);
        if (area <= 0 || place.M20 != 0 || place.M21 != 0 || place.M02 != 0 || place.M12 != 0)
            return null;

        // The larger of the two lengths that the placement takes a circle of one to.
        var squares = ((a * a) + (b * b) + (c * c) + (d * d)) / 2;
        return MathF.Sqrt(squares + MathF.Sqrt(MathF.Max((squares * squares) - (area * area), 0)));
    }

    private static Mesh Joined(Mesh under, in Matrix4x4 underToOver, Mesh over)
    {
        var count = under.VertexCount;
        var positions = new Vector3[count + over.VertexCount];
        for (var i = 0; i < count; i++)
            positions[i] = underToOver.MultiplyPoint(under.VertexSpan[i]);
        over.VertexSpan.CopyTo(positions.AsSpan(count));

        var mesh = new Mesh { Name = $"{under.Name}+{over.Name}", Vertices = positions };
        mesh.SetColors([.. under.ColorSpan, .. over.ColorSpan]);
        for (var channel = 0; channel < Mesh.UvChannels; channel++)
            mesh.SetUvs(channel, [.. under.GetUvs(channel), .. over.GetUvs(channel)]);

        // A way out is a direction and a reach in pixels: it turns as the placement turns normals, and keeps its length, as
        // it would where the mesh beneath were drawn so placed. Turned again where the joined mesh is drawn, it points where
        // the two placements at once would turn it, since the turns of normals multiply as the placements do.
        var outwards = new Vector2[under.OutwardSpan.Length + over.OutwardSpan.Length];
        var even = EdgeWays.EvenTurn(underToOver, 1);
        for (var i = 0; i < under.OutwardSpan.Length; i++)
            outwards[i] = EdgeWays.Turn(under.OutwardSpan[i], underToOver, 1, even);

        over.OutwardSpan.CopyTo(outwards.AsSpan(under.OutwardSpan.Length));
        mesh.SetOutwards(outwards);

        // The mesh beneath whole, its strips too, since the mesh above may cover its edges as it covers its shapes; then the
        // mesh above, whose strips stay at the end, where only a target of one sample a pixel draws them. The strips beneath
        // are sent to every target, but where samples smooth edges their corners do not move, and they have no area.
        var indices = new int[under.GetTriangles().Length + over.GetTriangles().Length];
        under.GetTriangles().CopyTo(indices);
        var above = over.GetTriangles();
        for (var i = 0; i < above.Length; i++)
            indices[indices.Length - above.Length + i] = above[i] + count;

        mesh.SetTriangles(indices);
        mesh.StripIndices = over.StripIndices;
        return mesh;
    }
}
