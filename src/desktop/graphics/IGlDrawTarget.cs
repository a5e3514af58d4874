using Silk.NET.OpenGL;

namespace Glyphora.Desktop;

/// <summary>What draws go to: a texture of our own, or the window's back buffer.</summary>
internal interface IGlDrawTarget
{
    /// <summary>Has draws go here, cut to the scissor.</summary>
    void BindForDrawing(RectInt scissor);

    /// <summary>Has reads and copies come from here.</summary>
    void BindForReading();

    /// <summary>Binds a framebuffer of this size for drawing, with the scissor off where it holds all of it.</summary>
    static void Bind(GL gl, uint framebuffer, RectInt scissor, int width, int height)
    {
        gl.BindFramebuffer(GLEnum.DrawFramebuffer, framebuffer);
        if (scissor == new RectInt(0, 0, width, height))
        {
            gl.Disable(GLEnum.ScissorTest);
        }
        else
        {
            gl.Enable(GLEnum.ScissorTest);
            gl.Scissor(scissor.X, scissor.Y, (uint)Math.Max(scissor.Width, 0), (uint)Math.Max(scissor.Height, 0));
        }
    }

    /// <summary>Fills an area of a target with one colour.</summary>
    static void Fill(GL gl, IGlDrawTarget target, RectInt area, Color color)
    {
        target.BindForDrawing(area);
        gl.ClearColor(color.R, color.G, color.B, color.A);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }
}
