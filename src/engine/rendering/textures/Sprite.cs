namespace Quil.Engine;

/// <summary>A rectangle of a texture with a size in the world.</summary>
public sealed class Sprite : EngineObject
{
    /// <param name="texture">The picture.</param>
    /// <param name="rect">The part of it, in pixels.</param>
    /// <param name="pivot">The point of that part, from 0 to 1, that lies at the object's origin.</param>
    /// <param name="pixelsPerUnit">The pixels that make one unit of length.</param>
    public Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100)
    {
        Texture = texture;
        Rect = rect;
        var width = rect.Width / pixelsPerUnit;
        var height = rect.Height / pixelsPerUnit;
        Mesh = Mesh.Quad(
            new Rect(-pivot.X * width, -pivot.Y * height, width, height),
            new Rect(rect.X / texture.Width, rect.Y / texture.Height, rect.Width / texture.Width, rect.Height / texture.Height));
    }

    public Texture2D Texture { get; }

    public Rect Rect { get; }

    public Bounds Bounds => Mesh.Bounds;

    public Vector2[] Vertices => Array.ConvertAll(Mesh.Vertices, corner => new Vector2(corner.X, corner.Y));

    internal Mesh Mesh { get; }

    protected override void OnRelease() => Mesh.DestroyNow();
}
