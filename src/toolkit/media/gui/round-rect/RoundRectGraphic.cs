/*
 * Draws the model on a canvas with a private copy of the assigned material. Arranging fits the
 * rectangle to its children if asked, then UpdateMat writes the material and stores the measured
 * sizes that Populate later builds the mesh from. An optional second graphic can take over the
 * shadow: the host hands it material, placement and sizes, and it skips its own updates because
 * its material marks it as a shadow.
 */
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.Utilities.Gui.UI;

/// <summary>A rounded rectangle on a canvas.</summary>
public sealed class RoundRectGraphic : Graphic
{
    public RoundRect roundRect = new();

    /// <summary>Draws this one's shadow in its place, so that the shadow can lie deeper.</summary>
    public RoundRectGraphic? shadowObject;

    /// <summary>The assigned material. What is drawn is a copy of it with the model's values.</summary>
    public Material? material;

    private Material? mat;
    private Vector2 expand_size;
    private Rect total_rect;

    public RoundRectGraphic() => RaycastTarget = true;

    public bool isShadow => RoundRect.Dependent(material);

    public Material? materialForRendering
    {
        get
        {
            // Makes the copy on demand for callers that come before the first arranging. A shadow
            // cannot make its own, so it yields null until its host has supplied one.
            if (!mat.IsAlive())
                UpdateMat();
            return mat;
        }
    }

    public Texture? mainTexture => materialForRendering?.MainTexture;

    private RectTransform rtfm => RectTransform;

    /// <summary>The size of a screen pixel in a rectangle's local units.</summary>
    public static Vector2 EstimateAntialiasingSize(Canvas? canvas, RectTransform? rectangle)
    {
        // Zero means that no extra softness is asked for, as when there is no canvas, or no main
        // camera for a canvas in the world.
        if (!canvas.IsAlive())
            return Vector2.Zero;
        if (canvas.Mode == CanvasMode.World)
            return Camera.Main?.GetPixelSize(rectangle?.Transform, 0) ?? Vector2.Zero;
        if (!rectangle.IsAlive())
            return Vector2.One;
        var toLocal = rectangle.Transform.WorldToLocal;
        // Measures one world unit along each axis in local units: a rectangle at scale 2 gives
        // 0.5.
        return new Vector2(toLocal.MultiplyVector(Vector3.Right).Length, toLocal.MultiplyVector(Vector3.Up).Length);
    }

    public void UpdateMat()
    {
        if (isShadow)
            return;

        var expanded = rtfm.Size;
        var pixel = EstimateAntialiasingSize(Canvas, rtfm);
        roundRect.UpdateMaterial(ref mat, material, ref expanded, RoundRect.LeastBlur(pixel));
        SharedMaterial = mat;
        if (shadowObject.IsAlive())
        {
            shadowObject.material = mat;
            // Must precede UpdateRect, which clears the shadow colour in the host's material when
            // a separate shadow exists; a later copy would take over that clear colour.
            RoundRect.UpdateShadowMaterial(ref shadowObject.mat, mat);
            RoundRect.PrepareToDraw(shadowObject.mat, Transform, pixel);
            shadowObject.SharedMaterial = shadowObject.mat;
        }
        // The mesh is marked for rebuilding only when the measured sizes differ, so a change of
        // material values alone leaves it as it is.
        if (RoundRect.UpdateRect(Rect.Center, expanded, mat, Color, ref expand_size, ref total_rect, shadowObject.IsAlive()))
            MarkChanged();
        RoundRect.PrepareToDraw(mat, Transform, pixel);
    }

    protected override void OnArrange()
    {
        if (isShadow)
            return;

        // Fitting comes before UpdateMat, which reads the size. The margin counts on both sides:
        // children of 80 by 20 with a margin of 5 give 90 by 30.
        if (roundRect.ChildBounds(Transform) is { } children)
            rtfm.Size = (Vector2)children.Size + 2 * roundRect.fitMargin;
        UpdateMat();
        if (shadowObject.IsAlive())
            Feed(shadowObject);
    }

    protected override void Populate(MeshBuilder builder) =>
        RoundRect.PopulateMesh(builder, rtfm.Pivot, rtfm.Size, expand_size, total_rect, isShadow ? Color.Clear : Color);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Destroys the private copy and leaves the assigned material to its owner. A separate
        // shadow does not outlive its host.
        mat?.Destroy();
        shadowObject.OrNull()?.SceneObject.Destroy();
    }

    private void Feed(RoundRectGraphic shadow)
    {
        var follower = shadow.rtfm;
        (follower.Pivot, follower.AnchorMin, follower.AnchorMax) = (rtfm.Pivot, rtfm.AnchorMin, rtfm.AnchorMax);
        (follower.OffsetMin, follower.OffsetMax) = (rtfm.OffsetMin, rtfm.OffsetMax);
        // Comes after the anchors and offsets, which move the rectangle too; the world placement
        // has the last word, and keeps the shadow's own depth.
        RoundRect.UpdateShadowMatrix(Transform, shadow.Transform);
        shadow.RaycastTarget = false;
        // Comparing first spares the shadow a rebuild on each arranging that changes nothing.
        if (!(shadow.expand_size, shadow.total_rect).Equals((expand_size, total_rect)))
        {
            (shadow.expand_size, shadow.total_rect) = (expand_size, total_rect);
            shadow.MarkChanged();
        }
    }
}
