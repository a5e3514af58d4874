using System.Runtime.InteropServices;

namespace Quil.Engine;

/// <summary>Draws a band through a list of points.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    [Serialized]
    private List<Vector3> points = [];

    /// <summary>False when the points are local to the object.</summary>
    [Serialized]
    public bool UseWorldSpace { get; set => Reshape(ref field, value); } = true;

    [Serialized]
    public bool Loop { get; set => Reshape(ref field, value); }

    public int PositionCount
    {
        get => points.Count;
        set
        {
            if (value == points.Count)
                return;

            var kept = Math.Min(points.Count, value);
            CollectionsMarshal.SetCount(points, value);
            CollectionsMarshal.AsSpan(points)[kept..].Clear();
            Remake();
        }
    }

    private protected override bool IsClosed => Loop;

    // Points local to the object move with it.
    private protected override bool FollowsTransform => !UseWorldSpace;

    public Vector3 GetPosition(int index) => points[index];

    public void SetPosition(int index, Vector3 position)
    {
        if (points[index].Equals(position))
            return;

        points[index] = position;
        Remake();
    }

    /// <summary>Replaces all points, and so their count.</summary>
    public void SetPositions(params ReadOnlySpan<Vector3> positions)
    {
        if (positions.SequenceEqual(CollectionsMarshal.AsSpan(points)))
            return;

        points.Clear();
        points.AddRange(positions);
        Remake();
    }

    private protected override void TracePath()
    {
        foreach (var point in points)
            AddToPath(UseWorldSpace ? point : Transform.TransformPoint(point));
    }
}
