namespace Glyphora.Content;

/// <summary>
/// Turns vector art into a texture, as fine as the screen will show it. A screen is 1,536 units high, so at one pixel a unit
/// a character baked for a window 720 pixels high would take four times the memory of what the window can show of it.
/// </summary>
public static class Baking
{
    /// <summary>Holds nothing but what is being baked.</summary>
    public const int Layer = 10;

    /// <summary>Room for a picture that is lifted or pulses a little larger than it stands.</summary>
    private const float Headroom = 1.25f;

    private const float Coarsest = 1 / 16f;

    /// <summary>
    /// Pixels a unit for art that the main camera shows at this scale, mirrored or not: those of the screen, and never more
    /// than one, which is what the largest screens show at full size.
    /// </summary>
    public static float Fineness(Vector3 shownScale)
    {
        var scale = MathF.Max(MathF.Abs(shownScale.X), MathF.Abs(shownScale.Y));
        return Math.Clamp(Headroom * scale * Display.Height / (2 * ScreenView.HalfHeight), Coarsest, 1);
    }

    /// <summary>
    /// Draws what lies on <see cref="Layer"/> within a box, seen from some distance in front of its middle, at the given
    /// pixels a unit. The box grows evenly to whole pixels, so the picture covers <see cref="SizeOf"/> about its middle.
    /// </summary>
    public static RenderTexture Photograph(string name, Bounds bounds, float distance, float fineness)
    {
        // No mipmaps: with them the software driver held some 9 MB more for one character, which is seldom drawn at less
        // than half the size it was baked at.
        var texture = new RenderTexture(Pixels(bounds.Size.X, fineness), Pixels(bounds.Size.Y, fineness), smoothEdges: false)
        {
            Name = name + "_tex",
        };
        var size = SizeOf(texture, fineness);
        var stand = new SceneObject("Baking camera") { Layer = Layer }.At(bounds.Center - new Vector3(0, 0, distance));
        stand.Add<Camera>(camera =>
        {
            (camera.OrthographicSize, camera.Aspect) = (size.Y / 2, size.X / size.Y);
            (camera.NearClip, camera.FarClip) = (1, 10000);
            (camera.BackgroundColor, camera.CullingMask, camera.TargetTexture) = (default, 1 << Layer, texture);
        }).Render();
        stand.DestroyNow();
        return texture;
    }

    /// <summary>
    /// Texels a unit of the picture on an object's quad, which turns a rim given in units into texels; one for an object
    /// without a picture on a quad.
    /// </summary>
    public static float FinenessOf(SceneObject? baked) =>
        (baked?.Get<Renderer>()?.SharedMaterial?.MainTexture, baked?.Get<MeshFilter>()?.SharedMesh?.Bounds.Size.X) is
            ({ } picture, > 0 and var units)
            ? picture.Width / units
            : 1;

    /// <summary>The units that a picture baked at this fineness covers.</summary>
    public static Vector2 SizeOf(Texture picture, float fineness) => new Vector2(picture.Width, picture.Height) / fineness;

    private static int Pixels(float units, float fineness) => Math.Max(1, (int)MathF.Ceiling(units * fineness));
}
