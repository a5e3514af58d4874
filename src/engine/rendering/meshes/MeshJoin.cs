namespace Quil.Engine;

/// <summary>
/// One mesh that draws two as one: the art beneath, placed in the units of the art above, then the art above, with the
/// strips along both shapes' edges at the end. Art whose parts never move apart is then one draw and, where it moves, one
/// picture of the raster cache rather than one for each part laid over the other.
/// </summary>
public static class MeshJoin
{
    // How far from a turn and an even scale a placement may be, and still turn the ways out as the corners turn.
    private const float Slack = 1e-3f;

    /// <summary>
    /// The two meshes as one, <paramref name="under"/> placed by <paramref name="underToOver"/> and drawn first, with levels of
    /// detail that join theirs, level by level; null where they cannot be one: either has bones or more than one sub-mesh,
    /// they differ in the data that their corners hold, or the placement stretches or mirrors the mesh beneath, which
    /// would bend its ways out.
    /// </summary>
    public static Mesh? Join(Mesh under, in Matrix4x4 underToOver, Mesh over)
    {
        if (ScaleOf(underToOver) is not { } scale || !CanJoin(under, over))
            return null;

        var joined = Joined(under, underToOver, scale, over);
        var levels = Math.Min(under.Levels.Count, over.Levels.Count);
        if (levels == 0)
            return joined;

        var place = underToOver;
        joined.Levels = [.. Enumerable.Range(0, levels).Select(i =>
        {
            var (below, above) = (under.Levels[i], over.Levels[i]);
            return new MeshLevel(() => Joined(below.Mesh, place, scale, above.Mesh), MathF.Max(below.Error * scale, above.Error));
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
    /// The even scale of a placement that turns and scales in its plane, or null where it stretches, mirrors or tilts.
    /// </summary>
    private static float? ScaleOf(in Matrix4x4 place)
    {
        var (across, up) = (new Vector2(place.M00, place.M10), new Vector2(place.M01, place.M11));
        var scale = across.Length;
        var even = scale > 0 && MathF.Abs(up.Length - scale) <= Slack * scale
            && MathF.Abs(Vector2.Dot(across, up)) <= Slack * scale * scale
            && (across.X * up.Y) - (across.Y * up.X) > 0
            && place.M20 == 0 && place.M21 == 0 && place.M02 == 0 && place.M12 == 0;
        return even ? scale : null;
    }

    private static Mesh Joined(Mesh under, in Matrix4x4 underToOver, float scale, Mesh over)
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

        // A way out is a direction and a reach in pixels: it turns with the mesh, and keeps its length.
        var outwards = new Vector2[under.OutwardSpan.Length + over.OutwardSpan.Length];
        for (var i = 0; i < under.OutwardSpan.Length; i++)
        {
            var way = under.OutwardSpan[i];
            var turned = underToOver.MultiplyVector(new Vector3(way.X, way.Y, 0));
            outwards[i] = new Vector2(turned.X, turned.Y) / scale;
        }

        over.OutwardSpan.CopyTo(outwards.AsSpan(under.OutwardSpan.Length));
        mesh.SetOutwards(outwards);

        // Both shapes first, then both shapes' strips, which only a target of one sample a pixel draws.
        var below = under.GetTriangles();
        var above = over.GetTriangles();
        var (belowShapes, aboveShapes) = (below.Length - under.StripIndices, above.Length - over.StripIndices);
        var indices = new List<int>(below.Length + above.Length);
        Add(below[..belowShapes], 0);
        Add(above[..aboveShapes], count);
        Add(below[belowShapes..], 0);
        Add(above[aboveShapes..], count);
        mesh.SetTriangles([.. indices]);
        mesh.StripIndices = under.StripIndices + over.StripIndices;
        return mesh;

        void Add(ReadOnlySpan<int> part, int offset)
        {
            foreach (var index in part)
                indices.Add(index + offset);
        }
    }
}
