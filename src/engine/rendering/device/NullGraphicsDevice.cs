namespace Quil.Engine;

/// <summary>The device of hosts without a picture: it draws nothing and reads back clear pixels.</summary>
public sealed class NullGraphicsDevice : IGraphicsDevice
{
    public bool CanDraw => false;

    public void Clear(RenderTexture? target, RectInt area, Color color)
    {
    }

    public void Draw(DrawState state, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
    }

    public void ReadPixels(RenderTexture? source, RectInt area, Span<Color32> pixels) => pixels.Clear();

    public void Upload(Texture2D texture, ReadOnlySpan<Color32> pixels)
    {
    }

    public void Release(Texture texture)
    {
    }
}
