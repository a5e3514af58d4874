namespace Quil.Engine;

/// <summary>A renderer that builds its vertices to fill a <see cref="Engine.RectTransform"/>, and that can be clicked.</summary>
public abstract class Graphic : Renderer
{
    private static MeshBuilder Builder => GameInstance.Current.Get<Scratch>().Builder;

    private Mesh? mesh;
    private (Rect, Color)? builtFor;

    [Serialized]
    public Color Color
    {
        get;
        set
        {
            if (field.Equals(value))
                return;

            field = value;
            NoteLookChanged();
        }
    } = Color.White;

    /// <summary>Counts as interface under the pointer. A graphic beside an <see cref="IClickListener"/> always does.</summary>
    [Serialized]
    public bool RaycastTarget { get; set; }

    /// <summary>The rectangle beside the graphic, added when there is none.</summary>
    public RectTransform RectTransform => SceneObject.GetOrAdd<RectTransform>();

    public Rect Rect => Get<RectTransform>()?.Rect ?? Rect.Zero;

    public Canvas? Canvas => Canvas.AnyEnabled ? GetInParents<Canvas>() : null;

    /// <summary>What is kept of it while it is drawn over the cameras' picture, which keeps its draws where it did not change.</summary>
    internal OverlayEntry? Overlay { get; set; }

    internal override bool IsSeenByCameras => Canvas is not { Mode: CanvasMode.Overlay };

    protected internal override Mesh? CurrentMesh
    {
        get
        {
            if (builtFor != (Rect, Color) || !Exists(mesh))
            {
                builtFor = (Rect, Color);
                Populate(Builder);
                mesh = Builder.MoveTo(Exists(mesh) ? mesh : new Mesh { Name = Name });
                mesh.RecalculateBounds();
            }
            return mesh;
        }
    }

    /// <summary>Has the vertices built again before they are next used, and tells the cameras.</summary>
    public void MarkChanged()
    {
        builtFor = null;
        NoteLookChanged();
    }

    /// <summary>Where a screen point lies in the graphic's plane. An overlay needs no camera.</summary>
    public Vector2? ScreenToLocal(Vector2 screenPoint, Camera? camera)
    {
        if (!IsSeenByCameras)
            return Transform.InverseTransformPoint(screenPoint);
        if (!Exists(camera))
            return null;
        var ray = camera.ScreenRay(screenPoint);
        return new Plane(Transform.Forward, Transform.Position).Raycast(ray, out var distance)
            ? Transform.InverseTransformPoint(ray.GetPoint(distance))
            : (Vector2?)null;
    }

    internal bool IsAt(Vector2 screenPoint, Camera? camera) =>
        (RaycastTarget || Get<IClickListener>() is not null) && ScreenToLocal(screenPoint, camera) is { } point && Covers(point);

    /// <summary>Runs each frame, after the late updates and before anything is drawn.</summary>
    protected internal virtual void OnArrange()
    {
    }

    protected virtual bool Covers(Vector2 localPoint) => Rect.Contains(localPoint);

    protected abstract void Populate(MeshBuilder builder);

    protected override void OnEnable()
    {
        base.OnEnable();
        UiPointer.Graphics.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        UiPointer.Graphics.Remove(this);
    }

    protected override void OnDestroy()
    {
        mesh?.Destroy();
        Canvas.ForgetOverlay(this);
    }

    /// <summary>For the game's thread, which builds every graphic's mesh in turn.</summary>
    private sealed class Scratch
    {
        public readonly MeshBuilder Builder = new();
    }
}
