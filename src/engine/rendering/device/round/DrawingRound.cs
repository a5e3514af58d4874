namespace Quil.Engine;

/// <summary>
/// The drawing round, which keeps the screen's picture from one drawn frame to the next and redraws only where it changed.
/// Its calls run one way: the draw lists hand it their draws; those of the screen go to a <see cref="ScreenRecorder"/>,
/// which only records them in this frame's <see cref="FrameDraws"/>; at the end of the frame a
/// <see cref="FrameComparison"/> with the last drawn frame's list yields the rectangles that changed; a
/// <see cref="ScreenReplay"/> draws those through the <see cref="Batcher"/>, with the scissor; and the host's presenter
/// shows them. A frame that is to be drawn whole, or that reads the screen before its end, draws what it records at once.
/// Draws of textures go straight to the batcher.
/// </summary>
internal sealed class DrawingRound
{
    private readonly List<RectInt> damage = [];
    private readonly DamageCheck checker;
    private readonly ScreenRecorder recorder;
    private readonly FrameComparison comparison = new();
    private readonly ScreenReplay replayer;
    private readonly DrawStore store;
    private readonly StillLayer layer;
    private readonly ReplayParts parts = new();
    private readonly RasterCache cache;
    private FrameDraws draws;
    private FrameDraws last;
    private bool isRecording;
    private bool isHolding;
    private bool isWhole;
    private bool isLastKept;
    private ulong cameras;
    private ulong lastCameras;
    private Vector2Int lastSize;
    private int lastRecorded;

    // While an object's kept draws are checked, the next of them to compare with and the end of them.
    private int checking = -1;
    private int checkEnd;

    public DrawingRound()
    {
        var (boxes, store) = (new TriangleBoxes(), new DrawStore());
        (draws, last) = (new(boxes, store), new(boxes, store));
        this.store = store;
        checker = new(Batcher);
        recorder = new(checker, Motion);
        replayer = new(Batcher);
        layer = new(Batcher, replayer);
        cache = new(Batcher);
    }

    /// <summary>Gathers draws into draw calls, and hands them to the device: the last step of the round.</summary>
    public Batcher Batcher { get; } = new();

    /// <summary>How fast what is on the screen moves, which the drawing rate goes by.</summary>
    public MotionMeter Motion { get; } = new();

    /// <summary>Counts frames, so that a texture can tell whether a held-back draw reads it.</summary>
    public int Frame { get; private set; }

    /// <summary>Whether the screen's picture changed in the last frame.</summary>
    public bool Changed { get; private set; }

    /// <summary>The rectangles of the screen that the last frame drew again, which never overlap; none when it drew nothing.</summary>
    public IReadOnlyList<RectInt> ChangedAreas => damage;

    /// <summary>The share of the screen that the last frame drew again; 0 when it drew nothing.</summary>
    public float RedrawnShare { get; private set; }

    /// <summary>The share of the screen that the last frame copied from the still layer rather than drawing it again.</summary>
    public float CopiedShare { get; private set; }

    /// <summary>The share of the screen that the last frame drew into the still layer, counted once for each draw of it.</summary>
    public float LayerShare { get; private set; }

    /// <summary>
    /// Frames whose kept picture differed from the whole picture drawn afresh, and draws taken from the last frame that
    /// differed from placing them afresh, when that is checked.
    /// </summary>
    public int Mismatches => checker.Mismatches;

    /// <summary>The kept picture and the whole one of the last frame that differed, bottom row first; empty for a draw.</summary>
    public (Color32[] Kept, Color32[] Whole) LastMismatch => checker.LastMismatch;

    /// <summary>How many pictures of moving art the raster cache holds.</summary>
    public int Pictures => cache.Count;

    /// <summary>Whether this frame's screen draws come here: from its start to its end, while it is drawn and damage is on.</summary>
    public bool IsRecording => isRecording;

    /// <summary>The frame whose draws of the screen were recorded last before this one's: those that <see cref="Keep"/> takes.</summary>
    public int LastRecorded => lastRecorded;

    /// <summary>Starts a frame's drawing.</summary>
    public void Begin()
    {
        Batcher.DrawCalls = Batcher.Triangles = Batcher.Vertices = 0;
        NoteDirectDraws();
        Frame++;
        var size = new Vector2Int(Display.Width, Display.Height);
        cameras = DrawHash.Seed;
        isRecording = isHolding = Graphics.IsDrawing && Graphics.DrawsOnlyChanges;
        isWhole = !isLastKept || size != lastSize;
        lastSize = size;
        if (isRecording)
        {
            // The last frame's draws stay where they are, to be taken again where nothing that decides them changed.
            (draws, last) = (last, draws);
            draws.Clear();
            store.Pack(last);
            cache.Begin(last, Frame);
            recorder.Begin(draws, last, Frame, holds: !isWhole && DrawingRate.HoldsSlowMotions);
        }
    }

    /// <summary>Notes a camera that draws on the screen: one that moved, turned, zoomed or was resized redraws all of it.</summary>
    public void NoteCamera(int camera, in Surface surface) =>
        cameras = DrawHash.MixSurface(DrawHash.Mix(cameras, (ulong)(uint)camera), surface);

    /// <summary>A draw reached the screen outside a recorded frame, so the picture kept is no longer known.</summary>
    public void NoteDirectDraw() => isLastKept &= isRecording;

    /// <summary>Notes what the batcher drew on the screen since it was last asked.</summary>
    private void NoteDirectDraws()
    {
        if (Batcher.ReachedScreen)
            NoteDirectDraw();

        Batcher.ReachedScreen = false;
    }

    /// <summary>The screen's picture was lost, so the next frame drawn draws all of it.</summary>
    public void Forget() => isLastKept = false;

    /// <summary>
    /// Between frames, gives back the room that a busier scene left in the draw lists: a loading burst or a crowded screen
    /// grows them, and they would keep that size for good. The last frame's draws stay, to be taken again.
    /// </summary>
    public void Shrink()
    {
        if (isRecording)
            return;

        draws.Shrink();
        last.Shrink();
        store.Shrink();
        recorder.Shrink();
        cache.SweepSoon();
    }

    /// <summary>Called before a texture's pixels change: a held-back draw that reads it must see it as it was.</summary>
    public void Changing(Texture texture)
    {
        if (isHolding && texture.HeldInFrame == Frame)
            DrawHeldBack();
    }

    /// <summary>Called before the screen is read in the middle of a frame: draws all that was held back, and the rest at once.</summary>
    public void DrawHeldBack()
    {
        if (!isHolding)
            return;

        isHolding = false;
        isWhole = true;

        // The frame goes on where it was, on the surface of whoever asked.
        var surface = Batcher.Surface;
        cache.MakeFound();
        replayer.Replay(draws, Surface.AreaOf(null));
        Batcher.Flush();
        Batcher.Surface = surface;
    }

    /// <summary>Keeps a fill of the screen.</summary>
    public void Clear(RectInt area, Color color)
    {
        var at = recorder.RecordFill(area, color);
        if (!isHolding)
            replayer.Draw(draws, at);
    }

    /// <summary>
    /// Takes all the draws of an object from the last recorded frame as they were, for an object that reports that nothing
    /// of it changed since, where the screen is recorded; gives how many, or -1 where they are to be drawn afresh.
    /// </summary>
    public int Keep(int owner)
    {
        if (!isRecording || Batcher.Surface.Target is not null)
            return -1;

        var first = recorder.Keep(owner);
        if (first < 0)
            return -1;

        var count = draws.Commands.Count - first;
        for (var at = first; !isHolding && at < first + count; at++)
            replayer.Draw(draws, at);

        (checking, checkEnd) = (Graphics.ChecksDamage ? first : -1, first + count);
        return count;
    }

    /// <summary>
    /// Ends the check of an object's kept draws: while damage is checked, the object was drawn afresh since
    /// <see cref="Keep"/>, into the check instead of the frame, and each of its draws must have the fingerprint of the kept
    /// one, or a change of it went unreported.
    /// </summary>
    public void EndCheck()
    {
        if (checking >= 0 && checking != checkEnd)
            checker.NoteTakenDraw();

        checking = -1;
    }

    /// <summary>
    /// Draws a sub-mesh that covers about the given share of the viewport on the batcher's surface, for an owner (zero for
    /// none), whose moves on the screen the drawing rate goes by.
    /// </summary>
    public void Add(Mesh mesh, int subMesh, in Matrix4x4 toWorld, in Look look, int pass, float coverage, int owner)
    {
        // Vector art that moves is drawn as a quad of its picture, where the screen is recorded.
        if (isRecording && Batcher.Surface.Target is null && cache.Find(
                mesh, subMesh, toWorld, look, pass, owner, Batcher.Surface, Frame, lastRecorded, mayMake: isHolding,
                isCheck: checking >= 0, out var quadToWorld) is { } picture)
        {
            Add(picture.Corners, RasterCache.Quad, 0, false, quadToWorld, picture.Look, 0, coverage, owner, picture.Name);
            return;
        }

        var part = mesh.GetDrawable(subMesh);
        var source = DrawHash.Mix(DrawHash.Mix(DrawHash.Seed, DrawHash.Pair(mesh.InstanceId, mesh.Version)), (ulong)subMesh);

        // Which triangles of a mesh are drawn is decided here. Where samples smooth the edges, the feathered strips at the
        // end have no area, so neither they nor the vertices that only they use are recorded or sent.
        var cut = look.Shader.FeathersEdges && part.HasStrips && Host.Current.Graphics.IsMultisampled(Batcher.Surface.Target);
        var vertices = cut ? part.FillVertices : part.Vertices;
        var indices = cut ? part.FillIndices : part.Indices;
        var firstVertex = cut ? part.FillFirstVertex : part.FirstVertex;

        // A small mesh is drawn whole and blended, which costs less than the draw call that parting it would often add.
        if (!part.HasOpaqueStart || coverage <= Batcher.CoverageWorthACall)
        {
            Add(vertices, indices, firstVertex, part.IsOpaque, toWorld, look, pass, coverage, owner, source);
            return;
        }

        // An opaque interior keeps its unblended draw; only what follows it, such as vector art's feathered edges, blends.
        var opaque = part.OpaqueIndices.Length;
        Add(part.OpaqueVertices, part.OpaqueIndices, part.FirstVertex, true, toWorld, look, pass, coverage, owner, source);
        var rest = indices[Math.Min(opaque, indices.Length)..];
        var restVertices = cut ? part.FillRestVertices : part.RestVertices;
        Add(restVertices, rest, part.RestFirstVertex, false, toWorld, look, pass, 0, owner, ~source);
    }

    /// <summary>
    /// Draws triangles on the batcher's surface, for an owner (zero for none). A name of their source lets an unchanged
    /// draw of the screen be taken from the last frame as it was; zero, for vertices made anew, always places them.
    /// </summary>
    public void Add(
        ReadOnlySpan<Vertex> source, ReadOnlySpan<int> triangles, int firstVertex, bool hasOpaqueColors, in Matrix4x4 toWorld,
        in Look look, int pass, float coverage, int owner, ulong sourceName = 0)
    {
        var shader = look.IsPlainColor ? Batcher.PlainShader : look.Shader;
        var keepsColors = look.Shader.UsesVertexColors;
        var tint = look.Tint;
        var blend = shader.Passes[pass].Blend;
        if (triangles.IsEmpty || (tint.A <= 0 && shader.AlphaIsVertexAlpha && blend == Blend.Alpha))
            return;

        var opaque = blend == Blend.Alpha && shader.AlphaIsVertexAlpha && tint.A >= 1 && (hasOpaqueColors || !keepsColors);
        var surface = Batcher.Surface;

        // Ways out move corners only where the target fades edges itself; where samples smooth them, they are not turned.
        var turnsWays = shader.FeathersEdges && !Host.Current.Graphics.IsMultisampled(surface.Target);
        if (surface.Target is null && checking >= 0)
        {
            // A draw more than were kept, or one unlike its kept draw, fails the check.
            var isAsKept = checking < checkEnd && recorder.IsAsKept(
                checking, look with { Shader = shader }, pass, opaque, surface, source, triangles, firstVertex, toWorld, tint,
                look.Tiling, keepsColors, turnsWays, sourceName, owner);
            checking = isAsKept ? checking + 1 : checkEnd + 1;

            return;
        }

        if (surface.Target is null && isRecording)
        {
            var at = recorder.Record(
                look with { Shader = shader }, pass, opaque, coverage, surface, source, triangles, firstVertex, toWorld, tint,
                look.Tiling, keepsColors, turnsWays, sourceName, owner);
            if (!isHolding)
                replayer.Draw(draws, at);

            return;
        }

        // What this frame held back and reads the target is drawn before anything goes into it, as it was; the batcher,
        // which draws into it, calls nothing of the round back.
        if (surface.Target is { IsDrawnAhead: false } target)
            Changing(target);

        var placed = Batcher.Add(
            source, triangles, firstVertex, opaque, toWorld, look with { Shader = shader }, pass, coverage, tint, keepsColors,
            turnsWays);

        // The drawing rate goes by how things move on the screen, whether or not only what changed is drawn again.
        if (surface.Target is null)
            Motion.Note(owner, Edges.Of(placed, surface, default));
    }

    /// <summary>Draws the changed rectangles, in the parts that the still layer cuts them into.</summary>
    private void Replay(RectInt screen)
    {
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
        NoteDirectDraws();
        cache.MakeFound();
        Changed = false;
        (CopiedShare, LayerShare) = (0, 0);
        damage.Clear();
        if (!isRecording)
        {
            // A frame left undrawn leaves the picture as it was; one drawn whole changes all of it.
            isLastKept &= !Graphics.IsDrawing;
            Changed = Graphics.IsDrawing;
            RedrawnShare = Changed ? 1 : 0;
            if (Changed)
                damage.Add(Surface.AreaOf(null));

            return;
        }

        var screen = Surface.AreaOf(null);
        isWhole |= cameras != lastCameras;
        lastCameras = cameras;
        if (isWhole)
        {
            damage.Add(screen);
            comparison.SplitAll(draws, screen);
            layer.Forget();
        }
        else
        {
            comparison.Compare(draws, last, screen, damage);
            layer.Follow(last.Commands.Count, comparison, screen);
            layer.Update(draws, screen);
            LayerShare = layer.DrawnShare;
        }

        if (isHolding)
        {
            Replay(screen);
            isHolding = false;
        }

        var redrawn = 0L;
        foreach (var area in damage)
            redrawn += (long)area.Width * area.Height;

        RedrawnShare = (float)redrawn / Math.Max((long)screen.Width * screen.Height, 1);
        Changed = damage.Count > 0;

        // A frame in which nothing was found to change is checked too: a change missed there is still on the screen.
        if (Graphics.ChecksDamage && !isWhole)
            checker.Compare(draws, screen);

        replayer.EndFrame(draws);

        // What this frame drew on the screen was recorded.
        Batcher.ReachedScreen = isRecording = isHolding = false;
        lastRecorded = Frame;
        isLastKept = true;
    }
}
