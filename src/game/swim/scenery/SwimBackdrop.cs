namespace Glyphora.MiniGames.SwimCatch;

/// <summary>
/// The ground, water or air behind everything: a wash of colour with faint wavy bands that show the pace. The bands slide
/// with the background's texture offset, which the scroller moves, as a texture of them would; they are drawn as geometry,
/// since sampling a texture over the whole screen every frame is the dearest thing that a driver drawing on the processor does.
/// </summary>
public static class SwimBackdrop
{
    /// <summary>The world size of one repeat of the bands.</summary>
    public const float TileSize = 700;

    /// <summary>The bands are shaded as if sampled from a picture of this many pixels a side for each repeat.</summary>
    private const int Texels = 128;

    /// <summary>Straight pieces along one repeat of a band's wavy edge.</summary>
    private const int EdgeSteps = 12;

    /// <summary>How far a band's edge swings across, as a phase.</summary>
    private const float Swing = 0.45f;

    /// <summary>As far as the camera can see when it follows the swimmer to an edge.</summary>
    public static readonly Vector2 Reach = new(2800, 1750);

    /// <summary>Half the phase over which a band's edge fades: the darkening follows the wave from -1/16 to 1/16.</summary>
    private static readonly float Ramp = MathF.Asin(1 / 16f);

    /// <summary>The phases of a repeat's four edges: where it starts and ends darkening, and starts and ends lightening.</summary>
    private static readonly float[] EdgePhases = [-Ramp, Ramp, MathF.PI - Ramp, MathF.PI + Ramp];

    /// <param name="contrast">By what share the bands are darker.</param>
    public static SceneObject Build(SceneObject stage, Color top, Color bottom, float contrast, bool rises)
    {
        var (pattern, shades, mesh) = Bands(contrast, rises);
        return stage.Child("Background").At(0, 0, Scenery.SkyDepth)
            .WithMesh(mesh, new Material(BuiltInShaders.VertexColor))
            .With<SwimBands>(bands => bands.Paint(mesh, pattern, shades, (Color32)bottom, (Color32)top));
    }

    /// <summary>
    /// The lines where the bands start and stop fading, over all that the scroller can bring into view. Across them the
    /// shade is 1 - contrast × clamp(0.5 + 8 × sin(phase)), phase = τ × along + 0.45 × sin(τ × across), with along and across
    /// counted in repeats, sampled at the middles of the pixels of a picture of the bands as a texture of them would be.
    /// </summary>
    private static (Vector3[] Pattern, float[] Shades, Mesh Mesh) Bands(float contrast, bool rises)
    {
        var (alongReach, acrossReach) = rises ? (Reach.Y, Reach.X) : (Reach.X, Reach.Y);

        // The scroller moves the pattern up to one repeat either way, and a band's edge bends up to a tenth of one more.
        var repeats = (int)MathF.Ceiling(alongReach / TileSize) + 2;
        var steps = (int)MathF.Ceiling(((acrossReach / TileSize) + 1) * EdgeSteps);
        var lines = ((2 * repeats) + 1) * EdgePhases.Length;
        var (pattern, shades) = (new List<Vector3>(), new List<float>());
        var dark = (float)((Color32)new Color(1 - contrast, 1 - contrast, 1 - contrast)).R / 255;
        for (var step = -steps; step <= steps; step++)
        {
            var across = (float)step / EdgeSteps;
            var bend = Swing * MathF.Sin(MathF.Tau * (across - (0.5f / Texels)));
            for (var line = 0; line < lines; line++)
            {
                var (repeat, edge) = ((line / EdgePhases.Length) - repeats, line % EdgePhases.Length);
                var along = repeat + ((EdgePhases[edge] - bend) / MathF.Tau) + (0.5f / Texels);
                pattern.Add((rises ? new Vector3(across, along, 0) : new Vector3(along, across, 0)) * TileSize);
                shades.Add(edge is 0 or 3 ? 1 : dark);
            }
        }

        var mesh = new MeshBuilder();
        foreach (var at in pattern)
            mesh.AddVertex(at, Color.White);

        for (var step = 1; step <= 2 * steps; step++)
        {
            var (before, now) = ((step - 1) * lines, step * lines);
            for (var line = 0; line < lines - 1; line++)
                mesh.AddQuad(before + line, before + line + 1, now + line + 1, now + line);
        }

        return ([.. pattern], [.. shades], mesh.MoveTo(new Mesh()));
    }
}
