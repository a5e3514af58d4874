/*
 * Draws the model in the scene through a mesh filter, a renderer and a box collider, which it adds
 * where they are missing. Before a camera renders, the object updates itself if the clock has
 * moved on, and then fits its material to that camera's pixels. UpdateMat writes the material and
 * measures the sizes, UpdateGeometry builds the mesh from them, and UpdateCollider follows the
 * result. A separate shadow skips the frame and material updates and is fed by its host.
 */
using System.Diagnostics.CodeAnalysis;
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.Utilities.Gui.UI;

/// <summary>A rounded rectangle in the scene, with a collider of its shape.</summary>
public sealed class RoundRectMesh : Switchable, IWillRender
{
    /// <summary>
    /// Keeps the collider's box from shrinking to nothing or below when the corner inset is larger
    /// than the rectangle.
    /// </summary>
    private static readonly Vector2 min_coll_size = Vector2.One;

    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 size = new(100, 100);
    public Color color = Color.White;
    public Material? material;
    public bool raycastTarget = true;
    public RoundRect roundRect = new();

    /// <summary>Draws this one's shadow in its place, so that the shadow can lie deeper.</summary>
    public RoundRectMesh? shadowObject;

    private Mesh? mesh;
    private Material? mat;
    private Vector2 expand_size;
    private Rect total_rect;
    private MeshFilter? mesh_filter;
    private MeshRenderer? _renderer;
    private BoxCollider2D? _collider;
    /// <summary>
    /// Starts at a value that the clock does not show, so the first render updates.
    /// </summary>
    private float last_update_time = -1;

    // How soft the edge must be at least for a pixel of the camera that drew it last.
    private float least_blur;

    public bool isShadow => RoundRect.Dependent(material);

    /// <summary>
    /// Local units with the pivot at the origin: the default pivot and size reach from (-50, -50)
    /// to (50, 50).
    /// </summary>
    public Rect rect => new(-pivot * size, size);

    public Rect expand_rect => new(-pivot * expand_size, expand_size);

    public Material? materialForRendering
    {
        get
        {
            if (!mat.IsAlive())
                UpdateMat();
            return mat;
        }
    }

    public Texture? mainTexture => materialForRendering?.MainTexture;

    [MemberNotNull(nameof(mesh_filter), nameof(_renderer), nameof(_collider))]
    public void CacheComponents()
    {
        // A destroyed component counts as missing here, so it is found or added again instead of
        // being used dead.
        mesh_filter = mesh_filter.OrNull() ?? SceneObject.GetOrAdd<MeshFilter>();
        _renderer = _renderer.OrNull() ?? SceneObject.GetOrAdd<MeshRenderer>();
        _collider = _collider.OrNull() ?? SceneObject.GetOrAdd<BoxCollider2D>();
    }

    public void OnWillRender(Camera camera)
    {
        var pixel = camera.GetPixelSize(Transform, 0);
        least_blur = RoundRect.LeastBlur(pixel);
        // Cameras that render while the clock shows the same time share one update. The blur limit
        // is stored beforehand because UpdateMat reads it.
        if (last_update_time != Time.RealSinceStart)
        {
            last_update_time = Time.RealSinceStart;
            UpdateFrame();
        }
        // Runs for each camera, even without an update, because the pixel size depends on the
        // camera.
        if (materialForRendering is { } drawn)
            RoundRect.PrepareToDraw(drawn, Transform, pixel);
    }

    public void UpdateFrame()
    {
        if (isShadow)
            return;

        if (roundRect.ChildBounds(Transform) is { } children)
        {
            size = (Vector2)children.Size + 2 * roundRect.fitMargin;
            UpdateMat();
            // Moves the pivot so that the expanded quad is centred on the children, and therefore
            // needs UpdateMat to have measured it. A centre of (10, 0) and an expanded size of 100
            // by 50 give a pivot of (0.4, 0.5). The lower limit prevents division by zero.
            pivot = Vector2.One / 2 - (Vector2)children.Center / Vector2.Max(expand_size, Vector2.One * Maths.VectorTolerance);
            // UpdateMat may have built the mesh already, but with the old pivot.
            UpdateGeometry();
        }
        else
        {
            UpdateMat();
            // The transform's scale or the raycast setting can change without any change in
            // geometry, so the collider is refreshed regardless.
            UpdateCollider();
        }
        if (shadowObject.IsAlive())
            Feed(shadowObject);
    }

    public void UpdateMat()
    {
        if (isShadow)
            return;

        CacheComponents();
        var expanded = size;
        roundRect.UpdateMaterial(ref mat, material, ref expanded, least_blur);

        // As the renderer's own material it is not copied again by code that tints or fades the renderer.
        _renderer.Material = mat;
        if (shadowObject.IsAlive())
        {
            shadowObject.CacheComponents();
            shadowObject.material = mat;
            // Copied before UpdateRect clears the shadow colour in the host's material, or the
            // separate shadow would receive the clear colour.
            RoundRect.UpdateShadowMaterial(ref shadowObject.mat, mat);
            shadowObject._renderer.Material = shadowObject.mat;
        }
        var changed =
            RoundRect.UpdateRect(rect.Center, expanded, mat, color, ref expand_size, ref total_rect, shadowObject.IsAlive());
        // UpdateRect does not report a new tint, so the first vertex's colour is compared as well.
        // Without a mesh the comparison also differs, which builds the first one.
        if (changed || mesh?.ColorSpan[0] != (Color32)color)
            UpdateGeometry();
    }

    public void UpdateGeometry()
    {
        CacheComponents();
        RoundRect.PopulateMesh(ref mesh, pivot, size, expand_size, total_rect, isShadow ? Color.Clear : color);
        mesh_filter.SharedMesh = mesh;
        UpdateCollider();
    }

    public void UpdateCollider()
    {
        CacheComponents();
        _collider.Enabled = raycastTarget;
        if (!raycastTarget || materialForRendering is not { } drawn)
            return;

        // The edge radius is in world units, so the box gives up less of the axis that is stretched more.
        var (radius, scale) = (drawn.GetFloat(RoundRect.id_BorderRadius), Vector2.Abs(Transform.LossyScale));
        var least = Math.Min(scale.X, scale.Y);
        // The edge radius adds to the box on every side, so the box gives up as much. With radius
        // 10, scale (2, 1) and an expanded size of 100 by 50, the inset is (10, 20) and the box 90
        // by 30; in the world that is 180 + 20 by 30 + 20, the full 200 by 50. A scale of 0 on
        // either axis gives no inset and no radius.
        var inset = least > 0 ? Vector2.One * (2 * radius * least) / scale : Vector2.Zero;
        _collider.Offset = rect.Center;
        _collider.Size = Vector2.Max(expand_size - inset, min_coll_size);
        _collider.EdgeRadius = radius * least;
    }

    protected override void OnCreate() => UpdateMat();

    protected override void OnEnable()
    {
        UpdateMat();
        // Builds the mesh even if UpdateMat found nothing changed, so that the filter holds it
        // again.
        UpdateGeometry();
    }

    protected override void OnDestroy()
    {
        mesh?.Destroy();
        // The mesh and this material are the object's own; the assigned material is left alone.
        mat?.Destroy();
        shadowObject.OrNull()?.SceneObject.Destroy();
    }

    private void Feed(RoundRectMesh shadow)
    {
        RoundRect.UpdateShadowMatrix(Transform, shadow.Transform);
        (shadow.pivot, shadow.size, shadow.expand_size, shadow.total_rect) = (pivot, size, expand_size, total_rect);
        shadow.raycastTarget = false;
        // Needs the values copied above, since a shadow measures nothing itself. It also refreshes
        // the collider, which is how switching off the raycast target takes effect.
        shadow.UpdateGeometry();

        // The shadow may have had its own turn before its material was copied afresh.
        if (Camera.Current is { } camera)
            shadow.OnWillRender(camera);
    }
}
