using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using static Silk.NET.OpenGL.GLEnum;
using Color = Quil.Engine.Color;
using Shader = Quil.Engine.Shader;
using Texture = Quil.Engine.Texture;

namespace Glyphora.Desktop;

/// <summary>
/// Draws through OpenGL 3.3. The screen is a target of our own, so that it is multisampled, has alpha and can be read back
/// whatever the window offers. Everything it makes goes with the context.
/// </summary>
/// <remarks>
/// A driver that draws on the processor gets a screen of one sample a pixel: four would take it longer than a frame in the
/// busier scenes, and at 1280 x 720 they hold 14 MB, which a scene being built beside them would add to. Where its window
/// keeps the back buffer and shows rectangles of it, the screen is that back buffer itself, so that a changed pixel is not
/// drawn once more to be copied there; it goes back to a target of its own, for good, at the first draw that needs the
/// screen's alpha, or the first fill of it that is not opaque.
/// </remarks>
public sealed unsafe class GlDevice : IGraphicsDevice
{
    private const int WantedSamples = 4;

    private readonly GL gl;
    private readonly int samples;
    private readonly Dictionary<(Shader, ShaderPass, int Keywords), GlProgram?> programs = [];
    private readonly Dictionary<int, (WeakReference<Texture> Owner, GlTexture Texture)> textures = [];
    private readonly int screenSamples;
    private GlTarget? screen;
    private GlWindowBuffer? windowBuffer;
    private uint sampleQuery;

    // What the context holds of the state that only draws set, so that a draw sends only what differs from the last.
    private GlProgram? usedProgram;
    private Quil.Engine.Blend? setBlend;
    private RectInt setViewport;

    internal GlDevice(GL gl, bool isSoftware)
    {
        this.gl = gl;
        samples = Math.Min(WantedSamples, gl.GetInteger(MaxSamples));
        IsSoftware = isSoftware;
        screenSamples = IsSoftware ? 1 : samples;
        IsWindowMultisampled = gl.GetInteger(GLEnum.Samples) > 1;
        gl.BindVertexArray(gl.GenVertexArray());
        gl.BindBuffer(ArrayBuffer, gl.GenBuffer());
        gl.BindBuffer(ElementArrayBuffer, gl.GenBuffer());
        DescribeAttribute(0, nameof(Vertex.Position), 3, GLEnum.Float);
        DescribeAttribute(1, nameof(Vertex.Color), 4, UnsignedByte);
        DescribeAttribute(2, nameof(Vertex.Uv), 2, GLEnum.Float);
        DescribeAttribute(3, nameof(Vertex.Uv2), 2, GLEnum.Float);
        DescribeAttribute(4, nameof(Vertex.Outward), 2, GLEnum.Float);
    }

    public bool CanDraw => true;

    public string DriverName => gl.GetStringS(StringName.Renderer);

    public string DriverVersion => gl.GetStringS(StringName.Version);

    /// <summary>How many of the game's textures the driver holds.</summary>
    public int TextureCount => textures.Count;

    public bool IsMultisampled(RenderTexture? target) => !SmoothsEdgesOn(target);

    /// <summary>
    /// Whether the driver draws on the processor, where every pixel copied to the window costs, as the window system says
    /// (<see cref="RendererQuery.DrawsOnProcessor"/>).
    /// </summary>
    internal bool IsSoftware { get; }

    /// <summary>Whether the window's own framebuffer, bound when the context was made, has several samples a pixel.</summary>
    internal bool IsWindowMultisampled { get; }

    /// <summary>Whether the screen is the window's back buffer, which the window must then keep.</summary>
    internal bool DrawsOnWindow => windowBuffer is not null;

    public void Clear(RenderTexture? target, RectInt area, Color color) =>
        IGlDrawTarget.Fill(gl, TargetOf(target, color.A < 1), area, color);

    public void Draw(DrawState state, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        var key = (state.Shader, state.Pass, state.Keywords);
        if (!programs.TryGetValue(key, out var program))
            programs[key] = program = GlProgram.Compile(gl, state.Shader, state.Pass, state.Keywords);

        if (program is null)
            return;

        // Making or resolving a texture changes bindings, so the target is found first and bound last.
        var surface = state.Surface;
        var target = TargetOf(surface.Target, UsesTargetAlpha(state.Blend));
        SetUniforms(program, state);
        SetBlend(state.Blend);
        target.BindForDrawing(surface.Scissor);
        if (surface.Viewport != setViewport)
        {
            setViewport = surface.Viewport;
            gl.Viewport(setViewport.X, setViewport.Y, (uint)setViewport.Width, (uint)setViewport.Height);
        }

        gl.BufferData(ArrayBuffer, vertices, StreamDraw);
        gl.BufferData(ElementArrayBuffer, indices, StreamDraw);
        gl.DrawElements(Triangles, (uint)indices.Length, UnsignedInt, null);
    }

    public void ReadPixels(RenderTexture? source, RectInt area, Span<Color32> pixels)
    {
        TargetOf(source).BindForReading();
        fixed (Color32* data = pixels[..(area.Width * area.Height)])
            gl.ReadPixels(area.X, area.Y, (uint)area.Width, (uint)area.Height, Rgba, UnsignedByte, data);
    }

    public void Upload(Texture2D texture, ReadOnlySpan<Color32> pixels)
    {
        if (texture.Format == TextureFormat.Alpha8)
            Find(texture).FillAlpha(texture.Width, texture.Height, pixels, texture.HasMipmaps);
        else
            Find(texture).Fill(texture.Width, texture.Height, pixels, texture.HasMipmaps);
    }

    public void Release(Texture texture)
    {
        if (textures.Remove(KeyOf(texture), out var entry))
            entry.Texture.Dispose();
    }

    /// <summary>Starts counting the samples that draws write, on every target.</summary>
    public void BeginCountingSamples()
    {
        if (sampleQuery == 0)
            sampleQuery = gl.GenQuery();

        gl.BeginQuery(Silk.NET.OpenGL.QueryTarget.SamplesPassed, sampleQuery);
    }

    /// <summary>The samples written since counting began; it waits for the driver to finish them.</summary>
    public long EndCountingSamples()
    {
        gl.EndQuery(Silk.NET.OpenGL.QueryTarget.SamplesPassed);
        gl.GetQueryObject(sampleQuery, QueryObjectParameterName.Result, out ulong samples);
        return (long)samples;
    }

    /// <summary>What the driver says against the game's shaders as a whole; null where it compiles them.</summary>
    internal string? ShaderRefusal() => GlProgram.Refusal(gl);

    /// <summary>Waits until the screen's picture is complete, for honest timings.</summary>
    public void Finish()
    {
        screen?.BindForReading();
        gl.Finish();
    }

    /// <summary>Copies the screen to its place in the window's back buffer; with bars, the rest of that is made black.</summary>
    internal void CopyScreenToWindow(RectInt place, bool withBars) => screen?.CopyToWindow(place, withBars);

    /// <summary>Has the screen drawn straight into the window's back buffer, which the window keeps from now on.</summary>
    internal void DrawOnWindow() => windowBuffer ??= new GlWindowBuffer(gl);

    /// <summary>
    /// Has the screen drawn in a target of its own from now on, for a window that shows it in a part of itself; the next
    /// frame, of a new size, is drawn whole.
    /// </summary>
    internal void DrawInOwnTarget() => windowBuffer = null;

    private static int KeyOf(Texture texture) => Math.Abs(texture.InstanceId);

    /// <summary>
    /// Whether shaders smooth edges on a target: wherever it has one sample a pixel, as the screen has on a driver that draws
    /// on the processor and a baked picture has on every driver. A multisampled target smooths them itself, and smoothing
    /// them too would blur them twice.
    /// </summary>
    private bool SmoothsEdgesOn(RenderTexture? target) =>
        (target is null ? screenSamples : target.SmoothEdges ? samples : 1) == 1;

    /// <summary>Whether a blend reads or writes the alpha of what it draws on, which the window's back buffer has none of.</summary>
    private static bool UsesTargetAlpha(Quil.Engine.Blend blend) => blend is Quil.Engine.Blend.ByTargetAlpha
        or Quil.Engine.Blend.AlphaOnly or Quil.Engine.Blend.Erase or Quil.Engine.Blend.MaxAlpha;

    private void DescribeAttribute(uint location, string field, int size, GLEnum type)
    {
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(
            location, size, type, type == UnsignedByte, (uint)sizeof(Vertex), (void*)Marshal.OffsetOf<Vertex>(field));
    }

    /// <summary>
    /// Where draws on a texture or the screen go. The window's back buffer has no alpha, so the first draw or fill of the
    /// screen that needs it moves the screen into a target of its own for good, with the picture so far.
    /// </summary>
    private IGlDrawTarget TargetOf(RenderTexture? texture, bool needsAlpha = false)
    {
        if (texture is not null)
            return (GlTarget)Find(texture);

        if (windowBuffer is not null && !needsAlpha)
            return windowBuffer;

        if (screen is null || (screen.Width, screen.Height) != (Display.Width, Display.Height))
        {
            screen?.Dispose();
            screen = new GlTarget(gl, Display.Width, Display.Height, screenSamples);
        }

        if (windowBuffer is not null)
        {
            windowBuffer = null;
            screen.CopyFromWindow();
        }

        return screen;
    }

    private GlTexture Find(Texture texture)
    {
        if (textures.TryGetValue(KeyOf(texture), out var entry))
            return entry.Texture;

        ReleaseCollected();
        var made = texture is RenderTexture target
            ? new GlTarget(gl, target.Width, target.Height, target.SmoothEdges ? samples : 1)
            : new GlTexture(gl);
        textures[KeyOf(texture)] = (new(texture), made);
        return made;
    }

    /// <summary>A texture that the game merely forgot is never released by name.</summary>
    private void ReleaseCollected()
    {
        foreach (var (key, (owner, texture)) in textures)
        {
            if (!owner.TryGetTarget(out _) && textures.Remove(key))
                texture.Dispose();
        }
    }

    private void SetUniforms(GlProgram program, DrawState state)
    {
        var worldToClip = state.Surface.WorldToClip;
        if (program != usedProgram)
        {
            usedProgram = program;
            gl.UseProgram(program.Handle);
        }

        if (program.HeldWorldToClip is not { } held || !held.Equals(worldToClip))
        {
            program.HeldWorldToClip = worldToClip;
            gl.UniformMatrix4(program.WorldToClip, 1, transpose: false, (float*)&worldToClip);
        }

        if (program.EdgeReach >= 0)
        {
            var viewport = state.Surface.Viewport;
            var width = SmoothsEdgesOn(state.Surface.Target) ? SmoothEdges.Width : 0;
            var reach = new Vector3(2f / Math.Max(viewport.Width, 1), 2f / Math.Max(viewport.Height, 1), width);
            if (program.HeldEdgeReach is not { } heldReach || !heldReach.Equals(reach))
            {
                program.HeldEdgeReach = reach;
                gl.Uniform3(program.EdgeReach, reach.X, reach.Y, reach.Z);
            }
        }

        var unit = 0;
        for (var i = 0; i < program.Locations.Length; i++)
        {
            var (location, value) = (program.Locations[i], state.Values[i]);
            if (location < 0)
                continue;

            var kind = state.Shader.Uniforms[i].Kind;
            if (kind == ShaderValueKind.Texture)
            {
                gl.ActiveTexture(Texture0 + unit);
                Find(value.Texture!).Bind((FilterMode)(int)value.X, (TextureWrap)(int)value.Y);
                if (program.Changes(i, new ShaderValue(kind, unit, 0, 0, 0)))
                    gl.Uniform1(location, unit);

                unit++;
            }
            else if (program.Changes(i, value))
            {
                if (kind == ShaderValueKind.Float)
                    gl.Uniform1(location, value.Float);
                else
                    gl.Uniform4(location, value.X, value.Y, value.Z, value.W);
            }
        }
    }

    private void SetBlend(Quil.Engine.Blend blend)
    {
        if (blend == setBlend)
            return;

        setBlend = blend;
        if (blend == Quil.Engine.Blend.None)
        {
            gl.Disable(GLEnum.Blend);
            return;
        }

        var (newColor, oldColor, newAlpha, oldAlpha) = blend switch
        {
            Quil.Engine.Blend.Premultiplied => (One, OneMinusSrcAlpha, One, OneMinusSrcAlpha),
            Quil.Engine.Blend.AlphaOnly => (Zero, One, One, Zero),
            Quil.Engine.Blend.ByTargetAlpha => (DstAlpha, OneMinusDstAlpha, Zero, One),
            Quil.Engine.Blend.Erase => (Zero, One, Zero, OneMinusSrcAlpha),
            Quil.Engine.Blend.MaxAlpha => (Zero, One, One, One),
            _ => (SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha),
        };
        gl.Enable(GLEnum.Blend);
        gl.BlendFuncSeparate(newColor, oldColor, newAlpha, oldAlpha);
        gl.BlendEquationSeparate(FuncAdd, blend == Quil.Engine.Blend.MaxAlpha ? Max : FuncAdd);
    }
}
