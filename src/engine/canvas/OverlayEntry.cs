namespace Quil.Engine;

/// <summary>
/// A graphic over the cameras' picture, which no camera's list holds: looked at and drawn afresh where the notes of changes
/// reach it or its surface changed, and otherwise, where its draws were last recorded, kept as they were, as a list's
/// renderer is.
/// </summary>
internal sealed class OverlayEntry(Graphic graphic)
{
    private ulong surfaceSeen;

    public DrawEntry Entry { get; } = new(graphic);

    /// <summary>Draws the graphic on a surface, or keeps its draws of the last recorded frame where nothing of it changed.</summary>
    public void Draw(in Surface surface, ChangeReader changes, bool looksAtAll)
    {
        var round = Graphics.Round;
        var surfaceNow = DrawHash.MixSurface(DrawHash.Seed, surface);
        if (looksAtAll || Entry.IsMarked || surfaceNow != surfaceSeen)
            Entry.RecordedIn = -1;

        surfaceSeen = surfaceNow;

        // While damage is checked, the kept draws are held against the graphic as it is now.
        if (Entry.RecordedIn < 0 || round.Plan.ChecksDamage)
            Look(changes);

        if (round.DrawsAfresh(Entry, graphic.InstanceId, surface))
        {
            DrawAfresh(round, surface);
            round.EndCheck();
        }
    }

    private void Look(ChangeReader changes)
    {
        graphic.PrepareOverrides();
        Entry.Mesh = graphic.Enabled ? graphic.CurrentMesh : null;
        Entry.ToWorld = graphic.MeshToWorld;
        changes.Follow(Entry);
    }

    private void DrawAfresh(DrawingRound round, in Surface surface)
    {
        if (Entry.Mesh is { VertexCount: > 0 } mesh && (graphic.SharedMaterial ?? graphic.FallbackMaterial) is { Shader: { } shader } material)
        {
            var look = new Look(material, shader, graphic.Overrides);
            for (var pass = 0; pass < shader.Passes.Length; pass++)
                round.Add(surface, mesh, 0, Entry.ToWorld, look, pass, 0, graphic.InstanceId);
        }
    }
}
