using Silk.NET.OpenGL;

namespace Glyphora.Desktop;

/// <summary>A texture that is drawn into. With several samples a pixel, they are averaged into it when it is next read.</summary>
internal sealed class GlTarget : GlTexture, IGlDrawTarget
{
    private readonly uint resolved;
    private readonly uint multisampled;
    private readonly uint sampleStore;
    private bool needsResolve;

    public GlTarget(GL gl, int width, int height, int samples)
        : base(gl)
    {
        Fill(width, height, [], mipmaps: false);
        resolved = gl.GenFramebuffer();
        gl.BindFramebuffer(GLEnum.Framebuffer, resolved);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, Handle, 0);
        if (samples > 1)
        {
            sampleStore = gl.GenRenderbuffer();
            gl.BindRenderbuffer(GLEnum.Renderbuffer, sampleStore);
            gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, (uint)samples, GLEnum.Rgba8, (uint)width, (uint)height);
            multisampled = gl.GenFramebuffer();
            gl.BindFramebuffer(GLEnum.Framebuffer, multisampled);
            gl.FramebufferRenderbuffer(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Renderbuffer, sampleStore);
        }

        IGlDrawTarget.Fill(gl, this, new RectInt(0, 0, width, height), default);
    }

    public void BindForDrawing(RectInt scissor)
    {
        needsResolve = multisampled != 0;
        IGlDrawTarget.Bind(Gl, needsResolve ? multisampled : resolved, scissor, Width, Height);
    }

    public void BindForReading()
    {
        if (needsResolve)
        {
            needsResolve = false;
            Gl.BindFramebuffer(GLEnum.ReadFramebuffer, multisampled);
            CopyReadBuffer(resolved);
        }

        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, resolved);
    }

    public override void Bind(FilterMode filter, TextureWrap wrap)
    {
        BindForReading();
        base.Bind(filter, wrap);
    }

    /// <summary>Stretches the picture over a place in the window's back buffer; with bars, blackens the rest first.</summary>
    public void CopyToWindow(RectInt place, bool withBars)
    {
        BindForReading();
        Gl.BindFramebuffer(GLEnum.DrawFramebuffer, 0);
        Gl.Disable(GLEnum.ScissorTest);
        if (withBars)
        {
            Gl.ClearColor(0, 0, 0, 1);
            Gl.Clear(ClearBufferMask.ColorBufferBit);
        }

        Gl.BlitFramebuffer(
            0, 0, Width, Height, place.X, place.Y, place.XMax, place.YMax, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
    }

    /// <summary>Takes the picture of the window's back buffer, which is as large.</summary>
    public void CopyFromWindow()
    {
        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, 0);
        needsResolve = multisampled != 0;
        CopyReadBuffer(needsResolve ? multisampled : resolved);
    }

    public override void Dispose()
    {
        Gl.DeleteFramebuffer(resolved);
        Gl.DeleteFramebuffer(multisampled);
        Gl.DeleteRenderbuffer(sampleStore);
        base.Dispose();
    }

    /// <summary>Copies all of the bound read framebuffer, which is as large, into a framebuffer of this target.</summary>
    private void CopyReadBuffer(uint destination)
    {
        Gl.BindFramebuffer(GLEnum.DrawFramebuffer, destination);
        Gl.Disable(GLEnum.ScissorTest);
        Gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
    }
}
