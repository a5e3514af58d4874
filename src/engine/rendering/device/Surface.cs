namespace Quil.Engine;

/// <summary>Where triangles go: the target, the pixels that clip space covers, and the pixels that may change.</summary>
public readonly record struct Surface(RenderTexture? Target, RectInt Viewport, RectInt Scissor, Matrix4x4 WorldToClip)
{
    public Surface(RenderTexture? target, RectInt viewport, Matrix4x4 worldToClip)
        : this(target, viewport, viewport, worldToClip)
    {
    }

    /// <summary>All pixels of a target.</summary>
    public static RectInt AreaOf(RenderTexture? target) =>
        new(0, 0, target?.Width ?? Display.Width, target?.Height ?? Display.Height);
}
