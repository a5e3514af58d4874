using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.StandardMenus.ParentalGate.Extensions;
using Quil.ToolKit.StandardMenus.Widgets;
using Quil.ToolKit.Utilities.System;

namespace Quil.ToolKit.StandardMenus.ParentalGate.UIView.Swipe;

/// <summary>A knob that follows the pointer along a line, a little at a time, and slides back when it is let go.</summary>
public sealed class ParentalGateShapeSwipe : Behaviour
{
    public ButtonWidget Knob = null!;
    public LineRenderer Shape = null!;

    /// <summary>The progress lost in a second while the knob is let go.</summary>
    public float ProgressDecay = 1;

    /// <summary>How far from the knob, in half line widths, the pointer still pulls with full strength.</summary>
    public float MaxRange = 1;

    /// <summary>How fast the pull weakens beyond that.</summary>
    public float RangePower = 1;
    public int UpdateIterations = 1;

    /// <summary>The length of the path's steps, in pixels.</summary>
    public float DetailSize = 1;
    public float ForegroundScale = 1;
    public Color BackgroundColor = new(0.5f, 0.5f, 0.5f);
    public Color ForegroundColor = new(1, 235 / 255f, 4 / 255f);

    /// <summary>Replaces the shape, once, by a regular polygon.</summary>
    public bool OverwriteShape;
    public int GenerateVertexCount;
    public float GenerateRadius;
    public bool ReleaseMouseOnSuccess = true;

    /// <summary>The share of the path that a held arrow leads the knob along in a second.</summary>
    public float ArrowSpeed = 0.25f;

    private SwipePath path = null!;
    private LineRenderer background = null!;
    private LineRenderer foreground = null!;
    private float radius;
    private bool isSwiping;
    private bool isPaused;
    private bool isSteering;

    public event Action<ParentalGateShapeSwipe>? SwipeFinished;

    public float Progress { get; private set; }

    public void Enable(bool value)
    {
        Knob.EnableTouch(value);
        isPaused = !value;
    }

    protected override void OnCreate()
    {
        Knob.MouseDown += _ => isSwiping = true;
        Knob.MouseUp += _ => OnMouseRelease();
    }

    protected override void OnEnable()
    {
        if (OverwriteShape && GenerateVertexCount > 1)
            GeneratePolygon();
        (OverwriteShape, isSwiping) = (false, false);

        var pixel = Camera.Main?.GetPixelSize(Transform) ?? Vector2.One;
        path = new SwipePath(GetVertices(Shape), Math.Max(pixel.X, pixel.Y) * DetailSize);
        radius = Shape.StartWidth * Math.Max(1, ForegroundScale) / 2;
        background = PrepareLine("Background", Shape.StartWidth, BackgroundColor, 0);
        foreground = PrepareLine("Foreground", Shape.StartWidth * ForegroundScale, ForegroundColor, -0.01f);
        background.SetPositions(path.Vertices);
        SetKnobPosition(path.PlaceAt(0), isTraced: false);
    }

    protected override void OnUpdate()
    {
        if (isPaused || (!isSwiping && SystemUtilitiesProxy.IsTV && SteerByArrows()))
            return;
        if (isSwiping)
            FollowPointer();
        else if (ProgressDecay > 0 && Progress is > 0 and < 1)
            SetKnobPosition(path.PlaceAt(Maths.Clamp01(Progress - ProgressDecay * Time.Delta)));
    }

    // A line's width is in world units, and the dialog is scaled to its camera.
    protected override void OnLayOut() =>
        background.WidthMultiplier = foreground.WidthMultiplier = Math.Abs(Transform.LossyScale.X);

    private static List<Vector2> GetVertices(LineRenderer shape)
    {
        List<Vector2> points = [.. Enumerable.Range(0, shape.PositionCount).Select(i => (Vector2)shape.GetPosition(i))];
        if (points.Count == 0 || (shape.Loop && points.Count > 1))
            points.Add(points.FirstOrDefault());
        return points;
    }

    private void GeneratePolygon()
    {
        var angles = Enumerable.Range(0, GenerateVertexCount).Select(i => MathF.Tau * i / GenerateVertexCount);
        Shape.SetPositions([.. angles.Select(angle => new Vector3(MathF.Sin(angle), MathF.Cos(angle), 0) * GenerateRadius)]);
        Shape.Loop = GenerateVertexCount > 2;
    }

    private LineRenderer PrepareLine(string name, float width, Color color, float z)
    {
        var line = (Transform.Find(name)?.SceneObject ?? SceneObject.Child(name)).At(0, 0, z).GetOrAdd<LineRenderer>();
        line.SharedMaterial = Material.SharedFor(BuiltInShaders.Sprite, SmoothEdges.RimsKeyword);
        (line.UseWorldSpace, line.CornerVertices, line.CapVertices) = (false, Shape.CornerVertices, Shape.CapVertices);
        (line.StartWidth, line.EndWidth, line.StartColor, line.EndColor) = (width, width, color, color);
        return line;
    }

    private void FollowPointer()
    {
        if (Camera.Main?.ScreenRay(InputMT.mousePosition) is not { } ray
            || !new Plane(Transform.Forward, Transform.Position).Raycast(ray, out var distance))
            return;

        Vector2 pointer = Transform.InverseTransformPoint(ray.GetPoint(distance));
        for (var i = 0; i < UpdateIterations; i++)
            UpdateKnobProgress(pointer);
        if (ReleaseMouseOnSuccess && Progress >= 1)
            OnMouseRelease();
    }

    /// <summary>
    /// A remote has no pointer to drag with, so a held arrow leads the knob, but only while it points the way that the line goes
    /// on from there; letting go counts as letting go of the knob. Gives whether an arrow is held.
    /// </summary>
    private bool SteerByArrows()
    {
        var held = new Vector2(
            MenuNavigator.GetAxisSign(MenuNavigator.HorizontalAxisName, raw: true),
            MenuNavigator.GetAxisSign(MenuNavigator.VerticalAxisName, raw: true));
        if (held == Vector2.Zero || Progress >= 1)
        {
            if (isSteering)
            {
                isSteering = false;
                SwipeFinished?.Invoke(this);
            }

            return held != Vector2.Zero;
        }

        isSteering = true;
        var ahead = (Vector2)(path.PlaceAt(MathF.Min(Progress + 0.02f, 1)) - path.PlaceAt(Progress));
        if (Vector2.Dot(held.Normalized, ahead.Normalized) > 0.5f)
            SetKnobPosition(path.PlaceAt(MathF.Min(Progress + ArrowSpeed * Time.Delta, 1)));
        return true;
    }

    private void UpdateKnobProgress(Vector2 pointer)
    {
        Vector2 knob = Knob.Transform.LocalPosition;
        var reaches = Vector2.Distance(pointer, knob) / (radius * MaxRange);
        var target = reaches > 1 ? Vector2.Lerp(knob, pointer, MathF.Pow(1 / reaches, RangePower)) : pointer;
        SetKnobPosition(path.FindNearestPoint(target, Progress, radius));
    }

    /// <summary>Moves the knob, and traces the line to the end of the knob's stretch unless it starts afresh.</summary>
    private void SetKnobPosition(Vector3 place, bool isTraced = true)
    {
        Progress = place.Z;
        Knob.Transform.LocalPosition = place with { Z = Knob.Transform.LocalPosition.Z };
        foreground.SetPositions(path.Vertices[..(isTraced ? path.GetSegmentIndices(Progress).End + 1 : 0)]);
    }

    private void OnMouseRelease()
    {
        if (!isSwiping)
            return;
        isSwiping = false;
        SwipeFinished?.Invoke(this);
    }
}
