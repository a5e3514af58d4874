using Silk.NET.OpenGL;

namespace Glyphora.Desktop;

/// <summary>An RGBA picture in the graphics driver's memory.</summary>
internal unsafe class GlTexture(GL gl) : IDisposable
{
    private (FilterMode Filter, TextureWrap Wrap, bool HasMipmaps)? sampling;
    private bool hasMipmaps;

    public int Width { get; private set; }

    public int Height { get; private set; }

    protected GL Gl => gl;

    protected uint Handle { get; } = gl.GenTexture();

    /// <summary>Replaces the picture; with no pixels its content is undefined.</summary>
    public void Fill(int width, int height, ReadOnlySpan<Color32> pixels, bool mipmaps)
    {
        gl.BindTexture(GLEnum.Texture2D, Handle);
        fixed (Color32* data = pixels)
        {
            if ((width, height) == (Width, Height))
                gl.TexSubImage2D(GLEnum.Texture2D, 0, 0, 0, (uint)width, (uint)height, GLEnum.Rgba, GLEnum.UnsignedByte, data);
            else
                gl.TexImage2D(
                    GLEnum.Texture2D, 0, (int)GLEnum.Rgba8, (uint)width, (uint)height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, data);
        }

        (Width, Height, hasMipmaps) = (width, height, false);
        if (mipmaps)
            MakeMipmaps();
    }

    /// <summary>Binds it to the active texture unit.</summary>
    public virtual void Bind(FilterMode filter, TextureWrap wrap)
    {
        gl.BindTexture(GLEnum.Texture2D, Handle);
        if (sampling == (filter, wrap, hasMipmaps))
            return;

        sampling = (filter, wrap, hasMipmaps);
        var magnify = filter == FilterMode.Point ? GLEnum.Nearest : GLEnum.Linear;
        var minify = !hasMipmaps ? magnify : filter switch
        {
            FilterMode.Point => GLEnum.NearestMipmapNearest,
            FilterMode.Bilinear => GLEnum.LinearMipmapNearest,
            _ => GLEnum.LinearMipmapLinear,
        };
        var outside = wrap == TextureWrap.Clamp ? GLEnum.ClampToEdge : GLEnum.Repeat;
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)magnify);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)minify);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)outside);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)outside);
    }

    public virtual void Dispose() => gl.DeleteTexture(Handle);

    protected void MakeMipmaps()
    {
        gl.BindTexture(GLEnum.Texture2D, Handle);
        gl.GenerateMipmap(GLEnum.Texture2D);
        hasMipmaps = true;
    }
}
