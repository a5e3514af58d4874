namespace Quil.ToolKit.StandardMenus.Shared;

/// <summary>Geometry that the screen-filling dialogs share.</summary>
internal static class DialogLayout
{
    /// <summary>Templates give a rectangle by its centre; this gives it by its corner.</summary>
    public static Rect Centred(this Rect rect) => new(rect.Position - rect.Size / 2, rect.Size);

    /// <summary>Makes art of the given bounds cover a size around its parent's origin. Its depth is optional.</summary>
    public static void StretchOver(this Transform art, Bounds bounds, Vector2 size, float? depth = null)
    {
        var scale = size / (Vector2)bounds.Size;
        art.SceneObject.Scaled(scale.X, scale.Y)
            .At(-scale.X * bounds.Center.X, -scale.Y * bounds.Center.Y, depth ?? art.LocalPosition.Z);
    }
}
