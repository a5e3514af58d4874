using Silk.NET.OpenGL;

namespace Glyphora.Desktop;

/// <summary>
/// The window's back buffer, drawn into as the screen, so that a changed pixel is not drawn once more to be copied there.
/// It keeps its picture only while it is not swapped, and it has no alpha.
/// </summary>
internal sealed class GlWindowBuffer(GL gl) : IGlDrawTarget
{
    public void BindForDrawing(RectInt scissor) => IGlDrawTarget.Bind(gl, 0, scissor, Display.Width, Display.Height);

    public void BindForReading() => gl.BindFramebuffer(GLEnum.ReadFramebuffer, 0);
}
