namespace Quil.Engine;

/// <summary>
/// The drawing round of the screen, which keeps its picture from one drawn frame to the next and redraws only where it
/// changed. Read in order: the frame's screen draws go to a <see cref="ScreenRecorder"/>, which only records them in this
/// frame's <see cref="FrameDraws"/>; at the end of the frame a <see cref="FrameComparison"/> with the last drawn frame's
/// list yields the rectangles that changed; a <see cref="ScreenReplay"/> draws those through the batcher, with the scissor;
/// and the host's presenter shows them. A frame that is to be drawn whole, or that reads the screen before its end, draws
/// what it records at once.
/// </summary>
internal static class ScreenDamage
{
    private static readonly List<RectInt> Damage = [];
    private static readonly DamageCheck Checker = new();
    private static readonly ScreenRecorder Recorder = new(Checker);
    private static readonly FrameComparison Comparison = new();
    private static readonly ScreenReplay Replayer = new();
    private static readonly TriangleBoxes Boxes = new();
    private static FrameDraws draws = new(Boxes);
    private static FrameDraws last = new(Boxes);
    private static bool isRecording;
    private static bool isHolding;
    private static bool isWhole;
    private static bool isLastKept;
    private static ulong cameras;
    private static ulong lastCameras;
    private static Vector2Int lastSize;

    /// <summary>Counts frames, so that a texture can tell whether a held-back draw reads it.</summary>
    public static int Frame { get; private set; }

    /// <summary>Whether the screen's picture changed in the last frame.</summary>
    public static bool Changed { get; private set; }

    /// <summary>The rectangles of the screen that the last frame drew again, which never overlap; none when it drew nothing.</summary>
    public static IReadOnlyList<RectInt> ChangedAreas => Damage;

    /// <summary>The share of the screen that the last frame drew again; 0 when it drew nothing.</summary>
    public static float RedrawnShare { get; private set; }

    /// <summary>
    /// Frames whose kept picture differed from the whole picture drawn afresh, and draws taken from the last frame that
    /// differed from placing them afresh, when that is checked.
    /// </summary>
    public static int Mismatches => Checker.Mismatches;

    /// <summary>The kept picture and the whole one of the last frame that differed, bottom row first; empty for a draw.</summary>
    public static (Color32[] Kept, Color32[] Whole) LastMismatch => Checker.LastMismatch;

    /// <summary>Whether this frame's screen draws come here: from its start to its end, while it is drawn and damage is on.</summary>
    public static bool IsRecording => isRecording;

    /// <summary>The draws of this frame's objects go with this key, so that their moves can be measured.</summary>
    public static int Owner { get; set; }

    public static void Begin()
    {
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
            Recorder.Begin(draws, last, Frame, holds: !isWhole && DrawingRate.HoldsSlowMotions);
        }
    }

    /// <summary>Notes a camera that draws on the screen: one that moved, turned, zoomed or was resized redraws all of it.</summary>
    public static void NoteCamera(int camera, in Surface surface) =>
        cameras = DrawHash.MixSurface(DrawHash.Mix(cameras, (ulong)(uint)camera), surface);

    /// <summary>A draw reached the screen outside a recorded frame, so the picture kept is no longer known.</summary>
    public static void NoteDirectDraw() => isLastKept &= isRecording;

    /// <summary>The screen's picture was lost, so the next frame drawn draws all of it.</summary>
    public static void Forget() => isLastKept = false;

    /// <summary>
    /// Between frames, gives back the room that a busier scene left in the draw lists: a loading burst or a crowded screen
    /// grows them, and they would keep that size for good. The last frame's draws stay, to be taken again.
    /// </summary>
    public static void Shrink()
    {
        if (isRecording)
            return;

        draws.Shrink();
        last.Shrink();
    }

    /// <summary>Called before a texture's pixels change: a held-back draw that reads it must see it as it was.</summary>
    public static void Changing(Texture texture)
    {
        if (isHolding && texture.HeldInFrame == Frame)
            DrawHeldBack();
    }

    /// <summary>Called before the screen is read in the middle of a frame: draws all that was held back, and the rest at once.</summary>
    public static void DrawHeldBack()
    {
        if (!isHolding)
            return;

        isHolding = false;
        isWhole = true;

        // The frame goes on where it was, on the surface of whoever asked.
        var surface = Batcher.Surface;
        Replayer.Replay(draws, Recorder.States, Surface.AreaOf(null));
        Batcher.Flush();
        Batcher.Surface = surface;
    }

    /// <summary>Keeps a fill of the screen.</summary>
    public static void Clear(RectInt area, Color color)
    {
        var at = Recorder.RecordFill(area, color);
        if (!isHolding)
            ScreenReplay.Draw(draws, Recorder.States, at);
    }

    /// <summary>What names a mesh's triangles and vertices as they are now, for <see cref="Record"/>.</summary>
    public static ulong SourceOf(Mesh mesh, int subMesh) =>
        DrawHash.Mix(DrawHash.Mix(DrawHash.Seed, DrawHash.Pair(mesh.InstanceId, mesh.Version)), (ulong)subMesh);

    /// <summary>Keeps a draw of the screen, with its vertices placed in the world, as <see cref="ScreenRecorder.Record"/> says.</summary>
    public static void Record(
        in Look look, int pass, bool opaque, float coverage, in Surface surface, ReadOnlySpan<Vertex> source,
        ReadOnlySpan<int> triangles, int firstVertex, in Matrix4x4 toWorld, Color tint, Vector4 tiling, bool keepsColors,
        ulong sourceName = 0)
    {
        var at = Recorder.Record(
            look, pass, opaque, coverage, surface, source, triangles, firstVertex, toWorld, tint, tiling, keepsColors, sourceName, Owner);
        if (!isHolding)
            ScreenReplay.Draw(draws, Recorder.States, at);
    }

    /// <summary>Draws what changed, and keeps this frame's draw list for the next.</summary>
    public static void End()
    {
        Changed = false;
        Damage.Clear();
        if (!isRecording)
        {
            // A frame left undrawn leaves the picture as it was; one drawn whole changes all of it.
            isLastKept &= !Graphics.IsDrawing;
            Changed = Graphics.IsDrawing;
            RedrawnShare = Changed ? 1 : 0;
            if (Changed)
                Damage.Add(Surface.AreaOf(null));

            return;
        }

        var screen = Surface.AreaOf(null);
        isWhole |= cameras != lastCameras;
        lastCameras = cameras;
        if (isWhole)
        {
            Damage.Add(screen);
            Comparison.SplitAll(draws, Recorder.States, screen);
        }
        else
        {
            Comparison.Compare(draws, last, Recorder.States, screen, Damage);
        }

        if (isHolding)
        {
            foreach (var area in Damage)
                Replayer.Replay(draws, Recorder.States, area);

            Batcher.Flush();
            isHolding = false;
        }

        var redrawn = 0L;
        foreach (var area in Damage)
            redrawn += (long)area.Width * area.Height;

        RedrawnShare = (float)redrawn / Math.Max((long)screen.Width * screen.Height, 1);
        Changed = Damage.Count > 0;

        // A frame in which nothing was found to change is checked too: a change missed there is still on the screen.
        if (Graphics.ChecksDamage && !isWhole)
            Checker.Compare(draws, Recorder.States, screen);

        isRecording = isHolding = false;
        isLastKept = true;
    }
}
