namespace Quil.Engine;

// The round: the frame's plan, the draw list of the screen (FrameDraws, DrawCommand, DrawStore, DrawHash), the recorder and
// its held draws, and the motion meter. It calls pictures, damage's geometry and its check as draws come in, the comparison
// and compositing at the frame's end, compositing also where it draws at once what it held back, and the batcher and the
// device. None of them calls it: what they free is destroyed between frames.

/// <summary>
/// The drawing round, which keeps the screen's picture from one drawn frame to the next and redraws only where it changed.
/// What a frame is comes in one <see cref="FramePlan"/> at <see cref="Begin"/>, and its calls run one way: the draw lists
/// hand it their draws, each with its surface; those of a recorded screen go to a <see cref="ScreenRecorder"/>, which
/// records them in this frame's <see cref="FrameDraws"/> and draws nothing; at the end of the frame a
/// <see cref="FrameComparison"/> with the last drawn frame's list yields the rectangles that changed; a
/// <see cref="ScreenReplay"/> draws those through the <see cref="Batcher"/>, with the scissor; and the host's presenter
/// shows them. Draws of textures go straight to the
/// batcher. What the held-back draws read is looked at only here, at the points where it could change under them: before
/// a draw or a fill goes into a texture, before a texture's new pixels go to the device, and before the screen is read.
/// There the round draws what it held back first, and the rest of the frame at once. A texture freed in a frame is let go
/// of after its end.
/// </summary>
internal sealed class DrawingRound
{
    private readonly List<RectInt> damage = [];
    private readonly ScreenRecorder recorder;
    private readonly FrameComparison comparison = new();
    private readonly ScreenReplay replayer;
    private readonly DrawStore store = new();
    private readonly StillLayer layer;
    private readonly ReplayParts parts = new();
    private readonly RasterCache cache;
    private readonly List<Texture> released = [];
    private FrameDraws draws;
    private FrameDraws last;
    private FramePlan plan;
    private bool isOpen;
    private bool isHolding;
    private bool isLastKept;
    private ulong cameras;
    private ulong lastCameras;
    private int lastRecorded;

    public DrawingRound()
    {
        (draws, last) = (new(store), new(store));
        replayer = new(Batcher);
        Check = new(Batcher, replayer);
        recorder = new(Check, Motion);
        layer = new(Batcher, replayer);
        cache = new(Batcher);
    }

    /// <summary>Gathers draws into draw calls, and hands them to the device: the last step of the round.</summary>
    public Batcher Batcher { get; } = new();

    /// <summary>How fast what is on the screen moves, which the drawing rate goes by.</summary>
    public MotionMeter Motion { get; } = new();

    /// <summary>What this frame is, or the last one was, as decided at its start.</summary>
    public FramePlan Plan => plan;

    /// <summary>Whether the screen's picture changed in the last frame.</summary>
    public bool Changed => damage.Count > 0;

    /// <summary>The rectangles of the screen that the last frame drew again, which never overlap; none when it drew nothing.</summary>
    public IReadOnlyList<RectInt> ChangedAreas => damage;

    /// <summary>The share of the screen that the last frame drew again; 0 when it drew nothing.</summary>
    public float RedrawnShare { get; private set; }

    /// <summary>The share of the screen that the last frame copied from the still layer rather than drawing it again.</summary>
    public float CopiedShare { get; private set; }

    /// <summary>The share of the screen that the last frame drew into the still layer, counted once for each draw of it.</summary>
    public float LayerShare { get; private set; }

    /// <summary>The check of the kept picture and the kept draws, and what it found, while damage is checked.</summary>
    public DamageCheck Check { get; }

    /// <summary>How many pictures of moving art the raster cache holds.</summary>
    public int Pictures => cache.Count;

    /// <summary>Whether this frame's screen draws are recorded: from its start to its end, where the plan says so.</summary>
    public bool IsRecording => isOpen && plan.IsRecorded;

    /// <summary>
    /// Starts a frame's drawing, as asked: the round adds whether it is drawn whole, as it is where the picture kept is not
    /// known or the screen changed its size, which also keeps slow motions from being held.
    /// </summary>
    public void Begin(FramePlan asked)
    {
        ReleaseFreed();
        Batcher.DrawCalls = Batcher.Triangles = Batcher.Vertices = 0;
        cameras = DrawHash.Seed;

        // A draw that reached the screen outside a recorded frame, which forgets its own at its end, leaves the picture kept
        // no longer known.
        isLastKept &= !Batcher.ReachedScreen;
        Batcher.ReachedScreen = false;

        // Until it is replaced, the plan held is the last frame's, whose screen tells whether the size changed.
        var whole = !isLastKept || asked.Screen != plan.Screen;
        plan = asked with
        {
            IsRecorded = asked.IsRecorded && asked.IsDrawn, IsWhole = whole, HoldsSlowMotions = asked.HoldsSlowMotions && !whole,
        };
        (isOpen, isHolding) = (true, plan.IsRecorded);
        if (plan.IsRecorded)
        {
            // The last frame's draws stay where they are, to be taken again where nothing that decides them changed.
            (draws, last) = (last, draws);
            draws.Clear();
            store.Pack(last);
            cache.Begin(last, plan.Number);
            recorder.Begin(draws, last, plan);
        }
    }

    /// <summary>Notes a camera that draws on the screen: one that moved, turned, zoomed or was resized redraws all of it.</summary>
    public void NoteCamera(int camera, in Surface surface) =>
        cameras = DrawHash.MixSurface(DrawHash.Mix(cameras, (ulong)(uint)camera), surface);

    /// <summary>The screen's picture was lost, so the next frame drawn draws all of it.</summary>
    public void Forget() => isLastKept = false;

    /// <summary>
    /// Between frames, gives back the room that a busier scene left in the draw lists: a loading burst or a crowded screen
    /// grows them, and they would keep that size for good. The last frame's draws stay, to be taken again.
    /// </summary>
    public void Shrink()
    {
        if (IsRecording)
            return;

        draws.Shrink();
        last.Shrink();
        store.Shrink();
        recorder.Shrink();
        cache.SweepSoon();
    }

    /// <summary>Before a texture changes under the draws that this frame held back: those that read it are drawn first.</summary>
    private void BeforeChangeOf(Texture texture)
    {
        if (isHolding && texture.HeldInFrame == plan.Number)
            DrawHeldBack();
    }

    /// <summary>Draws all that was held back, and the rest of the frame at once, which is then drawn whole.</summary>
    private void DrawHeldBack()
    {
        isHolding = false;
        cache.MakeFound();
        replayer.Replay(draws, plan.Screen);
        Batcher.Flush();
    }

    /// <summary>
    /// Sends the new pixels of the textures that a draw reads to the device, once what waits and what was held back that
    /// read them as they were is drawn.
    /// </summary>
    private void Upload(Shader shader, in Look look)
    {
        foreach (var uniform in shader.Uniforms)
        {
            if (uniform.Kind != ShaderValueKind.Texture)
                continue;

            var read = look.Find(uniform.Id, uniform.Default).Texture;
            if ((read is { IsDestroyed: false } ? read : Texture2D.White) is Texture2D { HasChangeComing: true } texture)
            {
                BeforeChangeOf(texture);
                Batcher.Flush();
                texture.UploadChanges();
            }
        }
    }

    /// <summary>Fills an area of a surface: on a recorded screen, a fill that is kept with the draws.</summary>
    public void Clear(in Surface surface, RectInt area, Color color)
    {
        if (surface.Target is null && IsRecording)
        {
            var at = recorder.RecordFill(area, color);
            if (!isHolding)
                replayer.Draw(draws, at);

            return;
        }

        // A fill of the screen outside a recorded frame leaves the picture kept no longer known.
        if (surface.Target is { } target)
            BeforeChangeOf(target);
        else
            isLastKept = false;

        Batcher.Flush();
        Host.Current.Graphics.Clear(surface.Target, area, color);
        surface.Target?.CountChange();
    }

    /// <summary>Reads an area of a texture, or of the screen as this frame has drawn it so far.</summary>
    public void Read(RenderTexture? source, RectInt area, Span<Color32> pixels)
    {
        if (source is null && isHolding)
            DrawHeldBack();

        Batcher.Flush();
        Host.Current.Graphics.ReadPixels(source, area, pixels);
    }

    /// <summary>Lets the device free a texture: at once between frames, or once this one ended, since what it held back may read it.</summary>
    public void Release(Texture texture)
    {
        if (isOpen)
        {
            released.Add(texture);
            return;
        }

        Batcher.Flush();
        Host.Current.Graphics.Release(texture);
    }

    private void ReleaseFreed()
    {
        isOpen = false;
        foreach (var texture in released)
            Release(texture);

        released.Clear();
    }

    /// <summary>
    /// Takes the draws of an entry's object from the last recorded frame as they were, where it was recorded there and
    /// nothing of it changed since, and notes that this frame records it; gives whether it is to be drawn afresh: where its
    /// draws could not be taken, or, while damage is checked, into the check of those taken, which
    /// <see cref="EndCheck"/> ends.
    /// </summary>
    public bool DrawsAfresh(DrawEntry entry, int owner, in Surface surface)
    {
        var recorded = IsRecording && surface.Target is null;
        var first = recorded && entry.RecordedIn == lastRecorded ? recorder.Keep(owner) : -1;
        entry.RecordedIn = recorded ? plan.Number : -1;
        if (first < 0)
            return true;

        var end = draws.Commands.Count;
        for (var at = first; !isHolding && at < end; at++)
            replayer.Draw(draws, at);

        recorder.StartCheck(plan.ChecksDamage ? first : -1, end);
        return plan.ChecksDamage;
    }

    /// <summary>
    /// Ends an object's draws afresh: while damage is checked and its draws were taken, it was drawn into the check instead of
    /// the frame, and each of its draws must have the fingerprint of the kept one, or a change of it went unreported.
    /// </summary>
    public void EndCheck() => recorder.EndCheck();

    /// <summary>
    /// Draws a sub-mesh that covers about the given share of the viewport on a surface, for an owner (zero for none), whose
    /// moves on the screen the drawing rate goes by.
    /// </summary>
    public void Add(in Surface surface, Mesh mesh, int subMesh, in Matrix4x4 toWorld, in Look look, int pass, float coverage, int owner)
    {
        // Vector art that moves is drawn as a quad of its picture, where the screen is recorded.
        if (IsRecording && surface.Target is null && cache.Find(
                mesh, subMesh, toWorld, look, pass, owner, surface, plan, lastRecorded, mayMake: isHolding,
                isCheck: recorder.IsCheckingKept, out var quadToWorld) is { } picture)
        {
            Add(surface, picture.Corners, RasterCache.Quad, 0, false, quadToWorld, picture.Look, 0, coverage, owner, picture.Name);
            return;
        }

        // Which triangles of a mesh are drawn is decided here. Where samples smooth the edges, the feathered strips at the
        // end have no area, so neither they nor the vertices that only they use are recorded or sent.
        var part = mesh.GetDrawable(subMesh, withStrips: !look.Shader.FeathersEdges || !IsMultisampled(surface));
        var source = DrawHash.Mix(DrawHash.Mix(DrawHash.Seed, DrawHash.Pair(mesh.InstanceId, mesh.Version)), (ulong)subMesh);

        Add(surface, part.Vertices, part.Indices, part.FirstVertex, part.IsOpaque, toWorld, look, pass, coverage, owner, source);
    }

    /// <summary>
    /// Draws triangles on a surface, for an owner (zero for none). A name of their source lets an unchanged draw of the
    /// screen be taken from the last frame as it was; zero, for vertices made anew, always places them.
    /// </summary>
    public void Add(
        in Surface surface, ReadOnlySpan<Vertex> source, ReadOnlySpan<int> triangles, int firstVertex, bool hasOpaqueColors, in Matrix4x4 toWorld,
        in Look look, int pass, float coverage, int owner, ulong sourceName = 0)
    {
        var shader = look.IsPlainColor ? Batcher.PlainShader : look.Shader;
        var keepsColors = look.Shader.UsesVertexColors;
        var tint = look.Tint;
        var blend = shader.Passes[pass].Blend;
        if (triangles.IsEmpty || (tint.A <= 0 && shader.AlphaIsVertexAlpha && blend == Blend.Alpha))
            return;

        var opaque = blend == Blend.Alpha && shader.AlphaIsVertexAlpha && tint.A >= 1 && (hasOpaqueColors || !keepsColors);

        // Ways out move corners only where the target fades edges itself; where samples smooth them, they are not turned.
        var turnsWays = shader.FeathersEdges && !IsMultisampled(surface);
        var draw = new DrawInput(
            look with { Shader = shader }, pass, opaque, coverage, surface, source, triangles, firstVertex, toWorld, tint,
            look.Tiling, keepsColors, turnsWays, sourceName, owner);
        if (surface.Target is null && recorder.IsCheckingKept)
        {
            recorder.Check(draw);
            return;
        }

        Upload(shader, look);
        if (surface.Target is null && IsRecording)
        {
            var at = recorder.Record(draw);
            if (!isHolding)
                replayer.Draw(draws, at);

            return;
        }

        // What this frame held back and reads the target is drawn before anything goes into it, as it was; the batcher,
        // which draws into it, calls nothing of the round back.
        if (surface.Target is { IsDrawnAhead: false } target)
            BeforeChangeOf(target);

        var placed = Batcher.Add(draw);

        // The drawing rate goes by how things move on the screen, whether or not only what changed is drawn again.
        if (surface.Target is null)
            Motion.Note(owner, Edges.Of(placed, surface, default));
    }

    /// <summary>Whether a surface keeps several samples a pixel, which smooth edges by themselves.</summary>
    private bool IsMultisampled(in Surface surface) =>
        surface.Target is null ? plan.IsMultisampled : Host.Current.Graphics.IsMultisampled(surface.Target);

    /// <summary>Draws what was held back: the changed rectangles, in the parts that the still layer cuts them into.</summary>
    private void Replay(RectInt screen)
    {
        isHolding = false;
        var copied = parts.Cut(damage, draws, layer, screen);
        foreach (var (part, first, end) in parts.Parts)
            replayer.Replay(draws, part, first, end);

        Batcher.Flush();
        CopiedShare = (float)copied / Math.Max((long)screen.Width * screen.Height, 1);
    }

    /// <summary>Draws what changed, and keeps this frame's draw list for the next.</summary>
    public void End()
    {
        Batcher.Flush();
        cache.MakeFound();
        (CopiedShare, LayerShare) = (0, 0);
        damage.Clear();
        if (!plan.IsRecorded)
        {
            // A frame left undrawn leaves the picture as it was; one drawn whole changes all of it.
            isLastKept &= !plan.IsDrawn;
            RedrawnShare = plan.IsDrawn ? 1 : 0;
            if (plan.IsDrawn)
                damage.Add(plan.Screen);

            ReleaseFreed();
            return;
        }

        // A frame is drawn whole as its plan says, where it drew what it held back at once, or where a camera changed.
        var screen = plan.Screen;
        var isWhole = plan.IsWhole || !isHolding || cameras != lastCameras;
        lastCameras = cameras;
        if (isWhole)
        {
            damage.Add(screen);
            layer.Forget(plan.Number);
        }
        else
        {
            comparison.Compare(draws, last, screen, damage);
            layer.Follow(last.Commands.Count, comparison, plan, lastRecorded);
            LayerShare = layer.Update(draws, plan, lastRecorded);
        }

        if (isHolding)
            Replay(screen);

        var redrawn = 0L;
        foreach (var area in damage)
            redrawn += (long)area.Width * area.Height;

        RedrawnShare = (float)redrawn / Math.Max((long)screen.Width * screen.Height, 1);

        // A frame in which nothing was found to change is checked too: a change missed there is still on the screen.
        if (plan.ChecksDamage && !isWhole)
            Check.Compare(draws, screen, plan.IsMultisampled);

        // What this frame drew on the screen was recorded.
        Batcher.Flush();
        Batcher.ReachedScreen = false;
        lastRecorded = plan.Number;
        isLastKept = true;
        ReleaseFreed();
    }
}
