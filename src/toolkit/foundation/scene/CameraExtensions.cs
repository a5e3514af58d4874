namespace Quil.ToolKit.Extensions.Engine;

/// <summary>Measures the screen in the world.</summary>
public static class CameraExtensions
{
    /// <summary>The size of one pixel at a depth, in a transform's space or, without one, in the world.</summary>
    public static Vector2 GetPixelSize(this Camera camera, Transform? transform = null, float z = 0)
    {
        var space = transform.IsAlive() ? transform.WorldToLocal : Matrix4x4.Identity;
        var origin = camera.ViewportToWorld(new Vector3(0, 0, z));
        return new Vector2(Reach(1, 0) / camera.PixelWidth, Reach(0, 1) / camera.PixelHeight);

        // Measured across the whole view: a single pixel far from the origin would drown in rounding.
        float Reach(float x, float y) => space.MultiplyVector(camera.ViewportToWorld(new Vector3(x, y, z)) - origin).Length;
    }
}
