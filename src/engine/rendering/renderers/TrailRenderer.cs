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
    public bool Emitting { get; set; } = true;

    public void Clear() => marks.Clear();

    private protected override bool MovesByItself => true;

    internal override void Advance()
    {
        while (marks.Count > 0 && Time.Now - marks[0].Time > Lifetime)
            marks.RemoveAt(0);

        var position = Transform.Position;
        if (Emitting && (marks.Count == 0 || Vector3.Distance(marks[^1].Position, position) >= MinVertexDistance))
            marks.Add((position, Time.Now));
    }

    private protected override void TracePath()
    {
        if (Emitting)
            AddToPath(Transform.Position);

        for (var i = marks.Count - 1; i >= 0; i--)
            AddToPath(marks[i].Position);
    }
}
