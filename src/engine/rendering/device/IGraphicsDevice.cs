namespace Quil.Engine;

/// <summary>Turns triangles into pixels. A null target is the screen; rows count from the bottom.</summary>
public interface IGraphicsDevice
{
    /// <summary>False when nothing comes of drawing, so that the engine can spare itself the work.</summary>
    bool CanDraw { get; }

    /// <summary>Whether a target, or the screen for null, keeps several samples a pixel, which smooth edges by themselves.</summary>
    bool IsMultisampled(RenderTexture? target) => false;

    void Clear(RenderTexture? target, RectInt area, Color color);

    void Draw(DrawState state, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices);

    void ReadPixels(RenderTexture? source, RectInt area, Span<Color32> pixels);

    void Upload(Texture2D texture, ReadOnlySpan<Color32> pixels);

    /// <summary>Frees whatever the device holds for the texture.</summary>
    void Release(Texture texture);
}
