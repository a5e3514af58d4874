namespace Glyphora.Content;

/// <summary>Turns vector art into a texture, at one pixel a unit.</summary>
public static class Baking
{
    /// <summary>Holds nothing but what is being baked.</summary>
    public const int Layer = 10;

    /// <summary>Draws what lies on <see cref="Layer"/> within a box, seen from some distance in front of its middle.</summary>
    public static RenderTexture Photograph(string name, Bounds bounds, float distance)
    {
        // No mipmaps: with them the software driver held some 9 MB more for one character, which is seldom drawn at less
        // than half the size it was baked at.
        var texture = new RenderTexture(Math.Max(1, (int)bounds.Size.X), Math.Max(1, (int)bounds.Size.Y), smoothEdges: false)
        {
            Name = name + "_tex",
        };
        var stand = new SceneObject("Baking camera") { Layer = Layer }.At(bounds.Center - new Vector3(0, 0, distance));
        stand.Add<Camera>(camera =>
        {
            (camera.OrthographicSize, camera.Aspect) = (bounds.Size.Y / 2, bounds.Size.X / bounds.Size.Y);
            (camera.NearClip, camera.FarClip) = (1, 10000);
            (camera.BackgroundColor, camera.CullingMask, camera.TargetTexture) = (default, 1 << Layer, texture);
        }).Render();
        stand.DestroyNow();
        return texture;
    }
}
