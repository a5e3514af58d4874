using Quil.ToolKit.StandardMenus.Shared;

namespace Quil.ToolKit.DateOfBirth;

public sealed partial class DateSelector
{
    /// <summary>How many entries to each side of the middle have a label.</summary>
    private const int Reach = 2;

    public TextLabel DateTemplate = null!;

    /// <summary>A label's scale by its distance from the middle, in entries.</summary>
    public Curve LabelsScaling = Curve.Constant(0, Reach, 1);

    /// <summary>The labels' path from the middle outwards, a point (x, y) and its tangent (z, w) for each entry.</summary>
    public List<Vector4> LabelsSpline = [];

    private TextLabel[] yearTextInstances = [];

    /// <summary>The point of the path at a distance from the middle. Negative distances mirror it.</summary>
    public Vector2 EvaluateSpline(float time)
    {
        if (LabelsSpline.Count < 2)
            return LabelsSpline is [var only] ? new Vector2(only.X, only.Y) : Vector2.Zero;

        var along = Math.Min(Math.Abs(time), LabelsSpline.Count - 1);
        var segment = Math.Min((int)along, LabelsSpline.Count - 2);
        var (from, to, u) = (LabelsSpline[segment], LabelsSpline[segment + 1], along - segment);
        var x = Bezier(from.X, from.X + from.Z, to.X - to.Z, to.X);
        return new Vector2(time < 0 ? -x : x, Bezier(from.Y, from.Y + from.W, to.Y - to.W, to.Y));

        float Bezier(float a, float b, float c, float d) =>
            (1 - u) * (1 - u) * ((1 - u) * a + 3 * u * b) + u * u * (3 * (1 - u) * c + u * d);
    }

    /// <summary>Traces the path for one picture, as an aid in laying the wheel out.</summary>
    public void DrawGizmo()
    {
        const int Points = 34;
        for (var i = 1; i < Points; i++)
            DebugLines.Add(PointAt(i - 1), PointAt(i), Color.Black);

        Vector3 PointAt(int i) =>
            DateTemplate.Transform.Parent!.TransformPoint(EvaluateSpline(Reach * (2f * i / (Points - 1) - 1)));
    }

    private void CreateLabels()
    {
        var model = DateTemplate.SceneObject.Inactive();
        yearTextInstances = new TextLabel[2 * Reach + 1];
        for (var i = 0; i < yearTextInstances.Length; i++)
            yearTextInstances[i] = model.Clone(model.Transform.Parent).Named("????").Require<TextLabel>();

        UpdateYearInstances();
    }

    private void UpdateYearInstances()
    {
        var (first, size) = ((int)MathF.Ceiling(yearScroll - Reach), DateTemplate.Transform.LocalScale);
        for (var i = 0; i < 2 * Reach; i++)
        {
            var (label, distance) = (yearTextInstances[i], first + i - yearScroll);
            var (point, scale) = (EvaluateSpline(distance), LabelsScaling.Evaluate(Math.Abs(distance)));
            label.Text = yearLabels[WrapInt(first + i, yearLabels.Length)];
            label.SceneObject.Named(label.Text).Place(point.X, point.Y).Scaled(size.X * scale, size.Y * scale, size.Z)
                .SetActive(true);
        }
    }
}
