namespace Quil.Engine;

/// <summary>
/// What decides how a graphic over the cameras' picture looks, which no camera's list holds: taken in each drawn frame, so
/// that a graphic that did not change since its draws were last recorded keeps them as they were, as a list's renderer does.
/// </summary>
internal sealed class OverlayStamp
{
    private readonly DrawStamp stamp = new();
    private ulong surfaceSeen;
    private int recordedIn;

    /// <summary>Draws the graphic on a surface, or keeps its draws of the last recorded frame where nothing of it changed.</summary>
    public void Draw(Graphic graphic, in Surface surface)
    {
        var round = Graphics.Round;
        var surfaceNow = DrawHash.MixSurface(DrawHash.Seed, surface);
        var changed = stamp.Take(graphic, graphic.Enabled) || surfaceNow != surfaceSeen;
        surfaceSeen = surfaceNow;
        var recorded = round.IsRecording && surface.Target is null;
        if (recorded && !changed && recordedIn == round.LastRecorded && round.Keep(graphic.InstanceId, surface) >= 0)
        {
            // While damage is checked, the kept draws are held against the graphic drawn afresh.
            if (round.Plan.ChecksDamage)
            {
                DrawAfresh(round, graphic, surface);
                round.EndCheck();
            }
        }
        else
        {
            DrawAfresh(round, graphic, surface);
        }

        recordedIn = recorded ? round.Plan.Number : 0;
    }

    private void DrawAfresh(DrawingRound round, Graphic graphic, in Surface surface)
    {
        if (stamp.Mesh is { VertexCount: > 0 } mesh && (graphic.SharedMaterial ?? graphic.FallbackMaterial) is { Shader: { } shader } material)
        {
            var look = new Look(material, shader, graphic.Overrides);
            for (var pass = 0; pass < shader.Passes.Length; pass++)
                round.Add(surface, mesh, 0, stamp.ToWorld, look, pass, 0, graphic.InstanceId);
        }
    }
}
