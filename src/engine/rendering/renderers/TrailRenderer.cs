namespace Quil.Engine;

/// <summary>Draws a band from the object back along the way it came.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    private readonly List<(Vector3 Position, float Time)> marks = [];

    /// <summary>The seconds for which a place stays part of the trail.</summary>
    [Serialized]
    public float Lifetime { get; set; } = 0.5f;

    [Serialized]
    public float MinVertexDistance { get; set; } = 0.1f;

    [Serialized]
    public bool Emitting { get; set => Reshape(ref field, value); } = true;

    public void Clear()
    {
        if (marks.Count > 0)
            Remake();

        marks.Clear();
    }

    // While it emits, the trail starts where the object is.
    private protected override bool FollowsTransform => Emitting;

    internal override void Advance()
    {
        // The trail is only seen: a frame left out of the pictures adds no mark, and the next drawn one lets go of both
        // frames' old marks.
        if (DrawingRate.LeftOut)
            return;

        // A mark that comes or goes changes the shape; a trail whose object rests and whose marks stay changes nothing.
        var changed = false;
        while (marks.Count > 0 && Time.Now - marks[0].Time > Lifetime)
        {
            marks.RemoveAt(0);
            changed = true;
        }

        var position = Transform.Position;
        if (Emitting && (marks.Count == 0 || Vector3.Distance(marks[^1].Position, position) >= MinVertexDistance))
        {
            marks.Add((position, Time.Now));
            changed = true;
        }

        if (changed)
            Remake();
    }

    private protected override void TracePath()
    {
        if (Emitting)
            AddToPath(Transform.Position);

        for (var i = marks.Count - 1; i >= 0; i--)
            AddToPath(marks[i].Position);
    }
}
