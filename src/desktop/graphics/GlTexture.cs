using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Glyphora.Desktop;

/// <summary>A picture in the graphics driver's memory: RGBA, or alpha alone.</summary>
internal unsafe class GlTexture(GL gl) : IDisposable
{
    private (FilterMode Filter, TextureWrap Wrap, bool HasMipmaps)? sampling;
    private bool hasMipmaps;
    private GLEnum storedFormat;

    public int Width { get; private set; }

    public int Height { get; private set; }

    protected GL Gl => gl;

    protected uint Handle { get; } = gl.GenTexture();

    /// <summary>Replaces the picture; with no pixels its content is undefined.</summary>
    public void Fill(int width, int height, ReadOnlySpan<Color32> pixels, bool mipmaps)
    {
        fixed (Color32* data = pixels)
            Store(width, height, GLEnum.Rgba8, GLEnum.Rgba, data);

        if (mipmaps)
            MakeMipmaps();
    }

    /// <summary>
    /// Replaces the picture with the pixels' alpha alone, in a quarter of the memory. It reads as black with that alpha,
    /// which is what a picture of alpha alone holds in its colours.
    /// </summary>
    public void FillAlpha(int width, int height, ReadOnlySpan<Color32> pixels, bool mipmaps)
    {
        // From the C heap, which gives its free pages back once the game rests: a shared pool would keep an array as large
        // as the largest such picture for good.
        var alpha = (byte*)NativeMemory.Alloc((nuint)Math.Max(pixels.Length, 1));
        try
        {
            for (var i = 0; i < pixels.Length; i++)
                alpha[i] = pixels[i].A;

            // Rows of single bytes need not start on four.
            gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
            Store(width, height, GLEnum.R8, GLEnum.Red, pixels.IsEmpty ? null : alpha);
            gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        }
        finally
        {
            NativeMemory.Free(alpha);
        }

        var swizzle = stackalloc int[] { (int)GLEnum.Zero, (int)GLEnum.Zero, (int)GLEnum.Zero, (int)GLEnum.Red };
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureSwizzleRgba, swizzle);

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

    private void Store(int width, int height, GLEnum format, GLEnum channels, void* data)
    {
        gl.BindTexture(GLEnum.Texture2D, Handle);
        if ((width, height, format) == (Width, Height, storedFormat))
            gl.TexSubImage2D(GLEnum.Texture2D, 0, 0, 0, (uint)width, (uint)height, channels, GLEnum.UnsignedByte, data);
        else
            gl.TexImage2D(GLEnum.Texture2D, 0, (int)format, (uint)width, (uint)height, 0, channels, GLEnum.UnsignedByte, data);

        (Width, Height, storedFormat, hasMipmaps) = (width, height, format, false);
    }

    private void MakeMipmaps()
    {
        gl.BindTexture(GLEnum.Texture2D, Handle);
        gl.GenerateMipmap(GLEnum.Texture2D);
        hasMipmaps = true;
    }
}
