/*
 * Decides in stages whether a ray hits an object, the cheap tests first. The ray's origin is
 * placed in the object's box, which gives a texture coordinate; a mesh collider, if there is one,
 * must then be hit too and supplies a more exact coordinate. Last, the texel there is compared
 * with the alpha threshold.
 */
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>Tests a flat object, down to the texels of its picture, against a ray that runs along the depth axis.</summary>
internal static class SpriteHitTest
{
    public static bool Hits(SceneObject target, float alpha, Ray ray, float distance)
    {
        if (!target.ActiveInHierarchy || PlaceInBox(target, ray.Origin) is not { X: >= 0 and <= 1, Y: >= 0 and <= 1 } uv)
            return false;

        if (target.Get<MeshCollider>() is { } collider)
        {
            if (!collider.Raycast(ray, out var hit, distance))
                return false;
            uv = hit.TextureCoordinate;
        }

        // A negative alpha skips the picture, so an object without a renderer can be hit as well.
        return alpha < 0 || (target.Get<Renderer>() is { Enabled: true } renderer && IsOpaque(renderer, uv, alpha));
    }

    /// <summary>The point in shares of the object's box; null when that has no area.</summary>
    private static Vector2? PlaceInBox(SceneObject target, Vector3 point)
    {
        var mesh = target.GetRendererMesh();
        var box = mesh?.Bounds ?? target.Get<Renderer>()?.Bounds ?? target.Get<Collider>()?.Bounds ?? default;
        // A mesh's box is in local space, so the point is brought there first; the other boxes are
        // compared with the point as it is. A box from -1 with width 4 puts the point 1 at 0.5.
        var offset = (mesh is null ? point : target.Transform.InverseTransformPoint(point)) - box.Min;
        var hasArea = box.Size is { X: > 0, Y: > 0 } && target.Transform.LossyScale is { X: not 0, Y: not 0 };
        return hasArea ? new Vector2(offset.X / box.Size.X, offset.Y / box.Size.Y) : null;
    }

    private static bool IsOpaque(Renderer renderer, Vector2 uv, float threshold)
    {
        // Without a picture to sample, the whole box counts as solid.
        if (renderer.SharedMaterial is not { MainTexture: Texture2D texture } material || !material.HasProperty("_MainTex"))
            return true;

        if (!texture.IsReadable)
        {
            if (Application.IsDevelopmentBuild)
                EngineLog.Error($"Collision detection warning: {renderer.Name} has unreadable texture {texture.Name}");
            return true;
        }

        var texel = texture.FilterMode == FilterMode.Point
            ? texture.GetPixel((int)(uv.X * texture.Width), (int)(uv.Y * texture.Height))
            : texture.GetPixelBilinear(uv.X, uv.Y);
        // A fully clear texel is a miss even at threshold 0.
        return texel.A > 0 && texel.A >= threshold;
    }
}
