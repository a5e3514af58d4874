namespace Quil.ToolKit.LegacyDrawing;

/// <summary>A node of the sprite GUI: sizes itself, takes its place in its parent's box, and lines up its children.</summary>
public sealed partial class SpriteGUIWidget : Behaviour
{
    private const float LeastSolidAlpha = 0.25f;

    /// <summary>Lends its units and fit, and a factor on the scale.</summary>
    public SpriteGUIWidget? NormalizationRuleTemplate;

    public CoordinateUnits NormalizationUnitX;
    public CoordinateUnits NormalizationUnitY;
    public FitRules NormalizationFit = FitRules.FitAspect;

    /// <summary>The widget's size, in the normalization units.</summary>
    public Vector2 NormalizationScale = Vector2.One;

    /// <summary>The widget is turned a quarter, so that its x runs along its parent's y.</summary>
    public bool NormalizationFlipXY;

    /// <summary>Normalization resizes <see cref="NonmeshBounds"/>, not the scale.</summary>
    public bool NormalizeBounds;

    public Alignments AlignmentX;
    public Alignments AlignmentY;
    public CoordinateUnits AlignmentUnitsX;
    public CoordinateUnits AlignmentUnitsY;
    public Vector2 AlignmentOffset;
    public bool UseOriginX;
    public bool UseOriginY;

    /// <summary>The point that is aligned, in fractions of the widget's own box.</summary>
    public Vector2 Origin;

    public DistributeAxes DistributeAxis;
    public DistributeModes DistributeMode;

    /// <summary>The widget's box when it has no mesh.</summary>
    public Bounds NonmeshBounds;

    public CollisionModes CollisionMode = CollisionModes.Transparency;

    private readonly ChangeListener<LayoutInputs> listener = new(OnSomethingChanged);

    public enum CoordinateUnits { None, Pixel, Millimeter, Self, Parent, Screen }

    public enum FitRules { Width, Height, Fit, FitAspect }

    public enum Alignments { None, Origin, Start, Middle, End }

    public enum DistributeAxes { None, X, Y }

    public enum DistributeModes { None, Start, Middle, End, Distribute, Spread }

    public enum CollisionModes { None, Geometry, Transparency }

    public Bounds GetBounds() => Get<MeshFilter>()?.SharedMesh?.Bounds ?? NonmeshBounds;

    /// <summary>The box in the parent's units; a mirrored widget has a negative size.</summary>
    public Bounds GetScaledBounds() =>
        new(Vector3.Scale(GetBounds().Center, Transform.LocalScale), Vector3.Scale(GetBounds().Size, Transform.LocalScale));

    public void SetBounds(Bounds bounds)
    {
        NonmeshBounds = bounds;
        OnSomethingChanged();
    }

    public void SetBounds(Vector3 center, Vector3 size) => SetBounds(new Bounds(center, size));

    /// <summary>Asks for a new layout if anything has changed in this widget or below it.</summary>
    public void ListenRecursive()
    {
        Listen();
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).Get<SpriteGUIWidget>()?.ListenRecursive();
    }

    /// <summary>Whether a ray along the GUI camera's view hits the widget.</summary>
    public bool DetectCollision(Ray ray, float distance)
    {
        if (CollisionMode == CollisionModes.None || !SceneObject.ActiveInHierarchy || !Pierce(ray, distance, out var uv))
            return false;

        return CollisionMode == CollisionModes.Geometry
            || (Get<Renderer>() is { Enabled: true } renderer && IsSolidAt(renderer, uv));
    }

    protected override void OnEnable() => Listen();

    protected override void OnStart()
    {
        Get<Collider>()?.Enabled = false;
        UpdateLayout();
    }

    protected override void OnUpdate() => Listen();

    private static void OnSomethingChanged() => SpriteGUIController.Instance?.SetDirty();

    private void Listen() => listener.Update(new LayoutInputs(
        (Transform.LocalPosition, Transform.LocalScale, Transform.Parent, Transform.ChildCount),
        (NormalizationRuleTemplate, NormalizationUnitX, NormalizationUnitY, NormalizationFit, NormalizationScale),
        (AlignmentX, AlignmentY, AlignmentUnitsX, AlignmentUnitsY, AlignmentOffset),
        (UseOriginX, UseOriginY, Origin, NormalizationFlipXY),
        (DistributeAxis, DistributeMode, NormalizeBounds, NonmeshBounds)));

    private bool Pierce(Ray ray, float distance, out Vector2 uv)
    {
        if (Get<Collider>() is MeshCollider collider)
        {
            var isHit = collider.Intersect(ray, out var hit, distance);
            uv = hit.TextureCoordinate;
            return isHit;
        }

        var box = GetBounds();
        uv = (Vector2)(Transform.InverseTransformPoint(ray.Origin) - box.Min) / (Vector2)box.Size;
        return !(uv.X is < 0 or > 1 || uv.Y is < 0 or > 1);
    }

    private bool IsSolidAt(Renderer renderer, Vector2 uv)
    {
        if (renderer.SharedMaterial?.MainTexture is not Texture2D texture)
            return true;
        if (texture.IsReadable)
            return texture.GetPixelBilinear(uv.X, uv.Y).A >= LeastSolidAlpha;

        if (Application.IsDevelopmentBuild)
            EngineLog.Error($"GUI widget selection failed: {Name} has unreadable texture {texture.Name}", this);
        return true;
    }

    /// <summary>Everything that the layout depends on, as one value to compare.</summary>
    private readonly record struct LayoutInputs(
        (Vector3, Vector3, Transform?, int) Place,
        (SpriteGUIWidget?, CoordinateUnits, CoordinateUnits, FitRules, Vector2) Normalization,
        (Alignments, Alignments, CoordinateUnits, CoordinateUnits, Vector2) Alignment,
        (bool, bool, Vector2, bool) Pivot,
        (DistributeAxes, DistributeModes, bool, Bounds) Box);
}
