using System.Runtime.InteropServices;

namespace Quil.Engine;

/// <summary>Draws a band through a list of points.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    [Serialized]
    private List<Vector3> points = [];

    /// <summary>False when the points are local to the object.</summary>
    [Serialized]
    public bool UseWorldSpace { get; set; } = true;

    [Serialized]
    public bool Loop { get; set; }

    public int PositionCount
    {
        get => points.Count;
        set
        {
            var kept = Math.Min(points.Count, value);
            CollectionsMarshal.SetCount(points, value);
            CollectionsMarshal.AsSpan(points)[kept..].Clear();
        }
    }

    private protected override bool IsClosed => Loop;

    public Vector3 GetPosition(int index) => points[index];

    public void SetPosition(int index, Vector3 position) => points[index] = position;

    /// <summary>Replaces all points, and so their count.</summary>
    public void SetPositions(params ReadOnlySpan<Vector3> positions)
    {
        points.Clear();
        points.AddRange(positions);
    }

    private protected override void TracePath()
    {
        foreach (var point in points)
            AddToPath(UseWorldSpace ? point : Transform.TransformPoint(point));
    }
}
