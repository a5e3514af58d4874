/*
 * Works out where the glow's quad lies, points the glow's camera at the same area and derives the
 * size of the texture between them. Before that camera draws, UpdateRect runs first and
 * CalculateTextureSize second, because in FitChildren mode the size is measured from the corners
 * just written. The corners are kept in local space in planeVertices and reach the mesh only after
 * the capture. UpdateRect must run before the object's z scale is set to 0, since a flattened
 * transform can't be inverted.
 */
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.Effects.PostProcessing.Glow2D;

public sealed partial class Glow2DObject
{
    /// <summary>Half the quad's width in the world.</summary>
    public float GlobalWidth => Transform.TransformVector(planeVertices[3] - planeVertices[0]).Length / 2;

    /// <summary>Half the quad's height in the world.</summary>
    public float GlobalHeight => Transform.TransformVector(planeVertices[1] - planeVertices[0]).Length / 2;

    /// <summary>How far the blur reaches, in texture pixels.</summary>
    public float BlurMargin => (Math.Max(BlurSize, 1 << Downsample) + 1) * (BlurIterations + (0.5f * Downsample)) * 4;

    /// <summary>The box around the enabled renderers of the active descendants.</summary>
    public static Bounds CalculateBounds(Transform root) => Enclose(root, null) ?? default;

    public static Vector3 ProjectVertex(Camera camera, float x, float y, float z) =>
        camera.ViewportToWorld(new(x, y, 0)) with { Z = z };

    public Vector3 ToGlobalVertex(Vector3 point) => Transform.TransformPoint(point);

    public Vector3 ToLocalVertex(Vector3 point) => Transform.InverseTransformPoint(point);

    /// <summary>The point of <see cref="StaticRect"/> at shares of its width and height.</summary>
    public Vector3 GetRectVertex(float x, float y) =>
        new(float.Lerp(StaticRect.XMin, StaticRect.XMax, x), float.Lerp(StaticRect.YMin, StaticRect.YMax, y), 0);

    /// <summary>Lays the quad over the area that glows, and aims the camera at it.</summary>
    public void UpdateRect()
    {
        // Without a main camera the last case does nothing, and planeVertices keeps its previous
        // corners.
        if (SizeMode == EffectSizeMode.Static)
            CoverStaticRect();
        else if (SizeMode == EffectSizeMode.FitChildren)
            CoverChildren();
        else if (Camera.Main is { } main)
            CoverScreen(main);
    }

    /// <summary>
    /// Both sides are at least 1, even for an empty area or a missing main camera: a StaticRect of
    /// 2.5 by 0 at 100 pixels per unit gives 250 by 1.
    /// </summary>
    public void CalculateTextureSize(out int width, out int height)
    {
        var size = SizeMode switch
        {
            EffectSizeMode.Static => new Vector2(StaticRect.Width, StaticRect.Height) * PixelsPerUnit,
            EffectSizeMode.FitChildren => new Vector2(GlobalWidth, GlobalHeight) * PixelsPerUnit,
            _ => new Vector2(Camera.Main?.PixelWidth ?? 0, Camera.Main?.PixelHeight ?? 0),
        };
        width = Math.Clamp((int)MathF.Round(size.X), 1, Texture.MaxSize);
        height = Math.Clamp((int)MathF.Round(size.Y), 1, Texture.MaxSize);
    }

    /// <summary>
    /// A null box means that no renderer was found yet; starting from a default box would stretch
    /// the result to the origin.
    /// </summary>
    private static Bounds? Enclose(Transform parent, Bounds? soFar)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (!child.SceneObject.ActiveSelf)
                continue;

            if (child.Get<Renderer>() is { Enabled: true, Bounds: var bounds })
            {
                bounds.Encapsulate(soFar ?? bounds);
                soFar = bounds;
            }

            soFar = Enclose(child, soFar);
        }

        return soFar;
    }

    private void CoverStaticRect()
    {
        for (var i = 0; i < planeVertices.Length; i++)
            planeVertices[i] = GetRectVertex(QuadCorners.All[i].X, QuadCorners.All[i].Y);

        // GlobalHeight reads the corners, so the loop must come first. It is already half the
        // height, as the orthographic size requires.
        Aim(ToGlobalVertex(GetRectVertex(0.5f, 0.5f)), Transform.Rotation, GlobalHeight);
    }

    private void CoverChildren()
    {
        var bounds = CalculateBounds(Transform);
        // Widens the box to leave room for the blur. With the default settings BlurMargin is (3 +
        // 1) * 2.5 * 4 = 40 pixels, which is 40 units at 1 pixel per unit.
        var margin = BlurMargin / PixelsPerUnit;
        var centre = bounds.Center with { Z = Transform.Position.Z };
        var half = new Vector2(bounds.Extents.X + margin, bounds.Extents.Y + margin);
        for (var i = 0; i < planeVertices.Length; i++)
        {
            // Turns corner shares of 0 and 1 into -1 and 1, to step half a size either way from
            // the centre.
            var (x, y) = ((QuadCorners.All[i].X * 2) - 1, (QuadCorners.All[i].Y * 2) - 1);
            planeVertices[i] = ToLocalVertex(centre + new Vector3(x * half.X, y * half.Y, 0));
        }

        Aim(centre, Quaternion.Identity, half.Y);
    }

    private void CoverScreen(Camera main)
    {
        var z = Transform.Position.Z;
        for (var i = 0; i < planeVertices.Length; i++)
            planeVertices[i] = ToLocalVertex(ProjectVertex(main, QuadCorners.All[i].X, QuadCorners.All[i].Y, z));

        Aim(ProjectVertex(main, 0.5f, 0.5f, z), main.Transform.Rotation, main.OrthographicSize);
    }

    private void Aim(Vector3 position, Quaternion rotation, float halfHeight)
    {
        // OnPreCull has detached this camera, so a local scale of one is its world scale as well.
        var eye = cachedCamera.Transform;
        (eye.LocalScale, eye.Position, eye.Rotation) = (Vector3.One, position, rotation);
        cachedCamera.OrthographicSize = halfHeight;
    }
}
