using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quil.Engine;

/// <summary>
/// Keeps the screen's picture from one drawn frame to the next and redraws only where it changed. A frame's screen draws
/// are held back, each with a fingerprint of all that decides its pixels and the rectangle that it can touch; at the end
/// of the frame they are matched, in order, with the last drawn frame's, and only the rectangles of those that are new,
/// gone, changed or moved in the order are drawn again, with the scissor. A pixel outside them sees the same draws in
/// the same order as before, so it keeps its colour.
/// </summary>
internal static class ScreenDamage
{
    // Each rectangle draws again what touches it, so they are kept few; past this share of the screen one costs no more fill.
    private const int MostRectangles = 64;
    private const float WholeScreenShare = 0.6f;

    // Edges are widened so that smoothed or sampled pixels beside a triangle still count as its own.
    private const int Margin = 2;

    // A mesh with fewer triangles than this goes whole into every rectangle that it touches.
    private const int FewestTrianglesToCut = 8;

    // The side, in pixels, of the finest grid that changed rectangles are joined on.
    private const int FinestCell = 8;

    // A draw that covers more than this share of the screen is looked at more closely: its triangles may lie in a few small
    // groups far apart, as a particle system's do, and then only those groups count as changed. At most so many groups.
    private const float LooseDrawShare = 0.05f;
    private const int MostPieces = 256;

    // At rest, something that moves slowly keeps the place where it was last drawn until a vertex of it would step further
    // than a smooth motion does between pictures, or for this many frames at most, so that it is drawn in fewer frames
    // than it moves in, and never stays far from where it is.
    private const float HeldStep = DrawingRate.SmoothStep;
    private const int MostFramesHeld = 15;

    private static readonly List<Command> Commands = [];
    private static readonly List<DrawState> States = [];
    private static readonly List<RectInt> Damage = [];
    private static readonly List<RectInt> Touched = [];
    private static readonly List<int> Growing = [];
    private static List<RectInt> pieces = [];
    private static List<RectInt> lastPieces = [];
    private static bool[] cells = [];
    private static readonly Dictionary<ulong, int> FirstOfHash = [];
    private static Stamp[] last = [];
    private static Stamp[] stamps = new Stamp[256];
    private static int[] nextOfHash = [];
    private static Dictionary<int, Edges> lastOwners = [];
    private static Dictionary<int, Edges> owners = [];
    private static readonly Dictionary<int, OwnerDrawn> OwnerDraws = [];
    private static readonly List<HeldDraw> HeldDraws = [];
    private static Vector3[] truePlaces = new Vector3[4096];
    private static Dictionary<long, Shown> shown = [];
    private static Dictionary<long, Shown> lastShown = [];
    private static bool holdsSlowMotions;
    private static Vertex[] vertices = new Vertex[4096];
    private static (Color32[] Kept, Color32[] Fresh) checkedPictures = ([], []);
    private static int[] indices = new int[8192];
    private static Vector2[] onScreen = new Vector2[4096];
    private static Vertex[] lastVertices = new Vertex[4096];
    private static int[] lastIndices = new int[8192];
    private static Vector2[] lastOnScreen = new Vector2[4096];
    private static Vector2[] truly = new Vector2[4096];
    private static Vector2[] lastTruly = new Vector2[4096];
    private static TriangleBox[] boxes = new TriangleBox[2048];
    private static Vertex[] keptVertices = new Vertex[1024];
    private static int[] keptIndices = new int[2048];
    private static int[] keptAs = [];
    private static int[] keptIn = [];
    private static int keeping;
    private static int vertexCount;
    private static int indexCount;
    private static int lastCount;
    private static bool isRecording;
    private static bool isHolding;
    private static bool isWhole;
    private static bool isLastKept;
    private static ulong cameras;
    private static ulong lastCameras;
    private static Vector2Int lastSize;
    private static int lastDrawnFrame;

    /// <summary>Counts frames, so that a texture can tell whether a held-back draw reads it.</summary>
    public static int Frame { get; private set; }

    /// <summary>Whether the screen's picture changed in the last frame.</summary>
    public static bool Changed { get; private set; }

    /// <summary>The rectangles of the screen that the last frame drew again, which never overlap; none when it drew nothing.</summary>
    public static IReadOnlyList<RectInt> ChangedAreas => Damage;

    /// <summary>The share of the screen that the last frame drew again; 0 when it drew nothing.</summary>
    public static float RedrawnShare { get; private set; }

    /// <summary>The widest step, in pixels a frame, by which an edge of something on the screen moved when it was last drawn.</summary>
    public static float FastestStep { get; private set; }

    /// <summary>
    /// Frames whose kept picture differed from the whole picture drawn afresh, and draws taken from the last frame that
    /// differed from placing them afresh, when that is checked.
    /// </summary>
    public static int Mismatches { get; private set; }

    /// <summary>The kept picture and the whole one of the last frame that differed, bottom row first; empty for a draw.</summary>
    public static (Color32[] Kept, Color32[] Whole) LastMismatch { get; private set; } = ([], []);

    /// <summary>Whether this frame's screen draws come here: from its start to its end, while it is drawn and damage is on.</summary>
    public static bool IsRecording => isRecording;

    /// <summary>The draws of this frame's objects go with this key, so that their moves can be measured.</summary>
    public static int Owner { get; set; }

    public static void Begin()
    {
        Frame++;
        Commands.Clear();
        pieces.Clear();
        vertexCount = indexCount = 0;
        owners.Clear();
        var size = new Vector2Int(Display.Width, Display.Height);
        cameras = Seed;
        isRecording = isHolding = Graphics.IsDrawing && Graphics.DrawsOnlyChanges;
        isWhole = !isLastKept || size != lastSize;
        lastSize = size;
        holdsSlowMotions = isRecording && !isWhole && DrawingRate.HoldsSlowMotions;
        if (isRecording)
        {
            // The last frame's draws stay where they are, to be taken again where nothing that decides them changed.
            OwnerDraws.Clear();
            HeldDraws.Clear();
            (shown, lastShown) = (lastShown, shown);
            (vertices, lastVertices) = (lastVertices, vertices);
            (indices, lastIndices) = (lastIndices, indices);
            (onScreen, lastOnScreen) = (lastOnScreen, onScreen);
            (truly, lastTruly) = (lastTruly, truly);
            shown.Clear();
        }
    }

    /// <summary>Notes a camera that draws on the screen: one that moved, turned, zoomed or was resized redraws all of it.</summary>
    public static void NoteCamera(int camera, in Surface surface) => cameras = MixSurface(Mix(cameras, (ulong)(uint)camera), surface);

    /// <summary>A draw reached the screen outside a recorded frame, so the picture kept is no longer known.</summary>
    public static void NoteDirectDraw() => isLastKept &= isRecording;

    /// <summary>The screen's picture was lost, so the next frame drawn draws all of it.</summary>
    public static void Forget() => isLastKept = false;

    /// <summary>Called before a texture's pixels change: a held-back draw that reads it must see it as it was.</summary>
    public static void Changing(Texture texture)
    {
        if (isHolding && texture.HeldInFrame == Frame)
            DrawHeldBack();
    }

    /// <summary>Called before the screen is read in the middle of a frame.</summary>
    public static void DrawHeldBack()
    {
        if (!isHolding)
            return;

        isHolding = false;
        isWhole = true;
        // The frame goes on where it was, on the surface of whoever asked.
        var surface = Batcher.Surface;
        Replay(Surface.AreaOf(null));
        Batcher.Flush();
        Batcher.Surface = surface;
    }

    /// <summary>Keeps a fill of the screen.</summary>
    public static void Clear(RectInt area, Color color)
    {
        var hash = Mix(Mix(Mix(Seed, Pair(area.X, area.Y)), Pair(area.Width, area.Height)),
            Bits(color.R, color.G) ^ (Bits(color.B, color.A) << 1));
        Commands.Add(new Command
        {
            IsClear = true,
            Color = color,
            Pixels = area,
            Hash = hash,
            Surface = new(null, area, default),
            IsDrawn = !isHolding,
        });
        if (!isHolding)
        {
            Batcher.Flush();
            Host.Current.Graphics.Clear(null, area, color);
        }
    }

    /// <summary>What names a mesh's triangles and vertices as they are now, for <see cref="Record"/>.</summary>
    public static ulong SourceOf(Mesh mesh, int subMesh) => Mix(Mix(Seed, Pair(mesh.InstanceId, mesh.Version)), (ulong)subMesh);

    /// <summary>
    /// Keeps a draw of the screen, with its vertices placed in the world. A source from <see cref="SourceOf"/> names what
    /// they come from, so that a draw of an object whose source, placement and look stay as they were is taken from the last
    /// frame as it was; zero, for vertices made anew, always places them.
    /// </summary>
    public static void Record(
        in Look look, int pass, bool opaque, float coverage, in Surface surface, ReadOnlySpan<Vertex> source,
        ReadOnlySpan<int> triangles, int firstVertex, in Matrix4x4 toWorld, Color tint, Vector4 tiling, bool keepsColors,
        ulong sourceName = 0)
    {
        var at = Commands.Count;
        while (States.Count <= at)
            States.Add(new DrawState());

        var state = States[at];
        state.Resolve(look, pass);
        var hash = Mix(Seed, (ulong)RuntimeHelpers.GetHashCode(state.Shader));
        hash = Mix(hash, Pair(pass, state.Keywords) ^ (opaque ? 1ul << 62 : 0));
        foreach (var value in state.Values)
        {
            if (value.Texture is { } texture)
            {
                (texture as Texture2D)?.UploadChanges();
                texture.HeldInFrame = Frame;
                hash = Mix(hash, Pair(texture.InstanceId, texture.ContentVersion));
                hash = Mix(hash, Pair((int)texture.FilterMode, (int)texture.Wrap));
            }
            else
            {
                hash = Mix(Mix(hash, Bits(value.X, value.Y)), Bits(value.Z, value.W) ^ (ulong)value.Kind);
            }
        }

        var place = MixSurface(Seed, surface);
        hash = Mix(hash, place);
        var drawn = Owner == 0 ? default : OwnerDraws.GetValueOrDefault(Owner);
        var key = Owner == 0 ? 0 : ((long)Owner << 32) | (uint)drawn.Count;
        var inputs = key == 0 || sourceName == 0 ? 0 : InputsOf(hash, sourceName, toWorld, tint, tiling, keepsColors, firstVertex);
        var was = key != 0 && lastShown.TryGetValue(key, out var before) ? before : default;
        var placed = Append(ref vertices, ref vertexCount, source.Length);
        var shifted = Append(ref indices, ref indexCount, triangles.Length);
        if (onScreen.Length < vertices.Length)
            Array.Resize(ref onScreen, vertices.Length);

        if (truly.Length < vertices.Length)
            Array.Resize(ref truly, vertices.Length);

        var corners = onScreen.AsSpan(vertexCount - placed.Length, placed.Length);
        var trueCorners = truly.AsSpan(vertexCount - placed.Length, placed.Length);
        var (edges, moved, isHeld) = (default(Edges), default(Edges), false);
        if (inputs != 0 && was.Inputs == inputs && !was.IsHeld && was.VertexCount == placed.Length && was.IndexCount == shifted.Length)
        {
            // Nothing that decides this draw changed since the last frame, so it is taken as it was then.
            lastVertices.AsSpan(was.FirstVertex, was.VertexCount).CopyTo(placed);
            lastIndices.AsSpan(was.FirstIndex, was.IndexCount).CopyTo(shifted);
            lastOnScreen.AsSpan(was.FirstVertex, was.VertexCount).CopyTo(corners);
            lastTruly.AsSpan(was.FirstVertex, was.VertexCount).CopyTo(trueCorners);
            (edges, moved, hash) = (was.Edges, was.Edges, was.Hash);
            if (Graphics.ChecksDamage && !IsAsPlaced(source, triangles, firstVertex, toWorld, tint, tiling, keepsColors, placed, shifted))
                (Mismatches, LastMismatch) = (Mismatches + 1, ([], []));
        }
        else
        {
            Batcher.Place(source, placed, toWorld, tint, tiling, keepsColors);
            for (var i = 0; i < triangles.Length; i++)
                shifted[i] = triangles[i] - firstVertex;

            edges = moved = Edges.Of(placed, surface, corners);
            corners.CopyTo(trueCorners);
            isHeld = key != 0 && !drawn.IsLetGo && state.Pass.KeepsVertices && edges.IsFinite
                && IsHeld(was, placed.Length, place, corners);
            if (isHeld)
            {
                // It stays where it was last drawn; its colours and all else are the new ones.
                if (truePlaces.Length < vertices.Length)
                    Array.Resize(ref truePlaces, vertices.Length);

                lastOnScreen.AsSpan(was.FirstVertex, was.VertexCount).CopyTo(corners);
                for (var i = 0; i < placed.Length; i++)
                {
                    truePlaces[vertexCount - placed.Length + i] = placed[i].Position;
                    placed[i].Position = lastVertices[was.FirstVertex + i].Position;
                }

                edges = was.Edges;
                HeldDraws.Add(new HeldDraw(Owner, key, Commands.Count, hash));
            }

            hash = Fingerprint(hash, placed, shifted);
        }

        if (key != 0)
        {
            shown[key] = new Shown(
                vertexCount - placed.Length, placed.Length, indexCount - shifted.Length, shifted.Length, place, inputs, hash,
                edges, isHeld ? was.Since : Time.Frame, isHeld);

            // The draws of one object are held together or not at all, so that its parts never come apart.
            if (!isHeld && drawn.IsHeld)
                LetGo(drawn.FirstHeld);

            var firstHeld = drawn.Count == 0 ? HeldDraws.Count - (isHeld ? 1 : 0) : drawn.FirstHeld;
            OwnerDraws[Owner] = new OwnerDrawn(drawn.Count + 1, isHeld, drawn.IsLetGo || !isHeld, firstHeld);
        }

        // Where the shader moves vertices itself, they land where its twin on the processor says, or anywhere in the viewport.
        var pixels = state.Pass.KeepsVertices ? edges.Cover(surface)
            : state.Pass.Displacement is { } displacement ? Edges.Displaced(placed, surface, state, displacement).Cover(surface)
            : Intersect(surface.Scissor, surface.Viewport);
        Commands.Add(new Command
        {
            State = at,
            IsOpaque = opaque,
            Coverage = coverage,
            Surface = surface,
            Pixels = pixels,
            Hash = hash,
            FirstVertex = vertexCount - placed.Length,
            VertexCount = placed.Length,
            FirstIndex = indexCount - shifted.Length,
            IndexCount = shifted.Length,
            IsDrawn = !isHolding,
        });
        // The drawing rate goes by how things move, whether or not they are held.
        if (Owner != 0 && moved.IsFinite)
            owners[Owner] = owners.TryGetValue(Owner, out var union) ? union.With(moved) : moved;

        if (!isHolding)
            Batcher.Replay(state, opaque, coverage, placed, shifted);
    }

    /// <summary>
    /// Whether a draw, at rest, stays where it was last drawn: when it was drawn on the same surface not long ago, and no
    /// vertex of it would have gone a step from there by the next picture, going on as it went since the last, so that its
    /// pixels need not change yet.
    /// </summary>
    private static bool IsHeld(in Shown was, int vertexCount, ulong place, ReadOnlySpan<Vector2> corners) =>
        holdsSlowMotions && was.VertexCount == vertexCount && vertexCount > 0 && was.Place == place
        && Time.Frame - was.Since < MostFramesHeld
        && IsWithinStep(lastOnScreen.AsSpan(was.FirstVertex, was.VertexCount), lastTruly.AsSpan(was.FirstVertex, was.VertexCount), corners);

    /// <summary>
    /// Draws where they are now the draws of the current owner that were held earlier in this frame, since another draw of
    /// it is; those already sent to the screen stay as they were sent.
    /// </summary>
    private static void LetGo(int firstHeld)
    {
        var commands = CollectionsMarshal.AsSpan(Commands);
        foreach (var held in CollectionsMarshal.AsSpan(HeldDraws)[firstHeld..])
        {
            ref var command = ref commands[held.Command];
            if (held.Owner != Owner || command.IsDrawn)
                continue;

            var placed = vertices.AsSpan(command.FirstVertex, command.VertexCount);
            var corners = onScreen.AsSpan(command.FirstVertex, command.VertexCount);
            for (var i = 0; i < placed.Length; i++)
                placed[i].Position = truePlaces[command.FirstVertex + i];

            var edges = Edges.Of(placed, command.Surface, corners);
            command.Pixels = edges.Cover(command.Surface);
            command.Hash = Fingerprint(held.Look, placed, IndicesOf(command));
            command.IsBoxed = false;
            shown[held.Key] = shown[held.Key] with { Hash = command.Hash, Edges = edges, Since = Time.Frame, IsHeld = false };
        }
    }

    /// <summary>A fingerprint of all that decides a draw's vertices and pixels: its look and surface, source and placement.</summary>
    /// <summary>Whether a draw taken from the last frame is the one that placing its source afresh gives.</summary>
    private static bool IsAsPlaced(
        ReadOnlySpan<Vertex> source, ReadOnlySpan<int> triangles, int firstVertex, in Matrix4x4 toWorld, Color tint,
        Vector4 tiling, bool keepsColors, ReadOnlySpan<Vertex> taken, ReadOnlySpan<int> takenTriangles)
    {
        var fresh = new Vertex[source.Length];
        Batcher.Place(source, fresh, toWorld, tint, tiling, keepsColors);
        for (var i = 0; i < triangles.Length; i++)
        {
            if (takenTriangles[i] != triangles[i] - firstVertex)
                return false;
        }

        return MemoryMarshal.AsBytes(fresh.AsSpan()).SequenceEqual(MemoryMarshal.AsBytes(taken));
    }

    private static ulong InputsOf(
        ulong look, ulong source, in Matrix4x4 toWorld, Color tint, Vector4 tiling, bool keepsColors, int firstVertex)
    {
        var hash = Mix(Mix(look, source), Pair(firstVertex, keepsColors ? 1 : 0));
        hash = MixAll(hash, MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in toWorld)));
        hash = Mix(Mix(hash, Bits(tint.R, tint.G)), Bits(tint.B, tint.A));
        return Mix(Mix(hash, Bits(tiling.X, tiling.Y)), Bits(tiling.Z, tiling.W));
    }

    private static bool IsWithinStep(ReadOnlySpan<Vector2> shownAt, ReadOnlySpan<Vector2> wasAt, ReadOnlySpan<Vector2> now)
    {
        for (var i = 0; i < now.Length; i++)
        {
            var x = Math.Abs(now[i].X - shownAt[i].X) + Math.Abs(now[i].X - wasAt[i].X);
            var y = Math.Abs(now[i].Y - shownAt[i].Y) + Math.Abs(now[i].Y - wasAt[i].Y);
            if (!(x <= HeldStep && y <= HeldStep))
                return false;
        }

        return true;
    }

    /// <summary>Draws what changed, and keeps this frame's fingerprints for the next.</summary>
    public static void End()
    {
        Changed = false;
        if (!isRecording)
        {
            // A frame left undrawn leaves the picture as it was; one drawn whole changes all of it.
            isLastKept &= !Graphics.IsDrawing;
            Changed = Graphics.IsDrawing;
            RedrawnShare = Changed ? 1 : 0;
            Damage.Clear();
            if (Changed)
                Damage.Add(Surface.AreaOf(null));

            return;
        }

        var screen = Surface.AreaOf(null);
        Damage.Clear();
        isWhole |= cameras != lastCameras;
        lastCameras = cameras;
        if (isWhole)
        {
            Damage.Add(screen);
            foreach (ref var command in CollectionsMarshal.AsSpan(Commands))
                Split(ref command);
        }
        else
        {
            FindDamage(screen);
        }

        if (isHolding)
        {
            foreach (var area in Damage)
                Replay(area);

            Batcher.Flush();
            isHolding = false;
        }

        MeasureSteps();
        var redrawn = 0L;
        foreach (var area in Damage)
            redrawn += (long)area.Width * area.Height;

        RedrawnShare = (float)redrawn / Math.Max((long)screen.Width * screen.Height, 1);
        Changed = Damage.Count > 0;
        // A frame in which nothing was found to change is checked too: a change missed there is still on the screen.
        if (Graphics.ChecksDamage && !isWhole)
            Check(screen);

        KeepStamps();
        isRecording = isHolding = false;
        isLastKept = true;
    }

    /// <summary>Draws the whole picture afresh into a texture and compares it with the kept one.</summary>
    private static void Check(RectInt screen)
    {
        // Two pictures of the whole screen each frame were most of what a check cost the collector, so they are kept.
        var size = screen.Width * screen.Height;
        if (checkedPictures.Kept.Length != size)
            checkedPictures = (new Color32[size], new Color32[size]);
        var (kept, fresh) = checkedPictures;
        var device = Host.Current.Graphics;
        device.ReadPixels(null, screen, kept);
        var target = RenderTexture.GetTemporary(screen.Width, screen.Height, smoothEdges: device.IsScreenMultisampled);
        try
        {
            foreach (var command in Commands)
            {
                var surface = command.Surface with { Target = target };
                if (command.IsClear)
                {
                    Batcher.Flush();
                    device.Clear(target, command.Pixels, command.Color);
                    continue;
                }

                Batcher.Surface = surface;
                Batcher.Replay(States[command.State], command.IsOpaque, command.Coverage, VerticesOf(command), IndicesOf(command));
            }

            Batcher.Surface = new Surface(null, screen, default);
            device.ReadPixels(target, screen, fresh);
        }
        finally
        {
            RenderTexture.ReleaseTemporary(target);
        }

        // Alpha is left out: the screen's own may differ from a texture's. Most frames match in full, and that is quickly told.
        if (MemoryMarshal.AsBytes(kept.AsSpan()).SequenceEqual(MemoryMarshal.AsBytes(fresh.AsSpan())))
            return;
        for (var i = 0; i < kept.Length; i++)
        {
            if ((kept[i].R, kept[i].G, kept[i].B) != (fresh[i].R, fresh[i].G, fresh[i].B))
            {
                Mismatches++;
                LastMismatch = (kept.ToArray(), fresh.ToArray());
                return;
            }
        }
    }

    /// <summary>Matches this frame's draws with the last frame's in order; whatever stays unmatched is damage.</summary>
    private static void FindDamage(RectInt screen)
    {
        Touched.Clear();
        FirstOfHash.Clear();
        if (nextOfHash.Length < lastCount)
            nextOfHash = new int[Math.Max(lastCount, nextOfHash.Length * 2)];

        for (var i = lastCount - 1; i >= 0; i--)
        {
            last[i].IsMatched = false;
            nextOfHash[i] = FirstOfHash.TryGetValue(last[i].Hash, out var next) ? next : -1;
            FirstOfHash[last[i].Hash] = i;
        }

        var matchedUpTo = -1;
        foreach (ref var command in CollectionsMarshal.AsSpan(Commands))
        {
            var candidate = FirstOfHash.TryGetValue(command.Hash, out var first) ? first : -1;
            while (candidate >= 0 && candidate <= matchedUpTo)
                candidate = nextOfHash[candidate];

            if (candidate >= 0)
            {
                FirstOfHash[command.Hash] = nextOfHash[candidate];
                last[candidate].IsMatched = true;
                matchedUpTo = candidate;

                // The same fingerprint means the same triangles in the same places, so the same pieces.
                (command.FirstPiece, command.PieceCount) = (pieces.Count, last[candidate].PieceCount);
                pieces.AddRange(CollectionsMarshal.AsSpan(lastPieces).Slice(last[candidate].FirstPiece, command.PieceCount));
            }
            else
            {
                Split(ref command);
                AddDamage(command.Pixels, pieces, command.FirstPiece, command.PieceCount, screen);
            }
        }

        for (var i = 0; i < lastCount; i++)
        {
            if (!last[i].IsMatched)
                AddDamage(last[i].Pixels, lastPieces, last[i].FirstPiece, last[i].PieceCount, screen);
        }

        CoverTouched(screen);
        var area = 0L;
        foreach (var rectangle in Damage)
            area += (long)rectangle.Width * rectangle.Height;

        if (area > WholeScreenShare * screen.Width * screen.Height)
        {
            Damage.Clear();
            Damage.Add(screen);
        }
    }

    /// <summary>Notes where a draw changed: its pieces, if it was split into them, or else all that it covers.</summary>
    private static void AddDamage(RectInt pixels, List<RectInt> split, int first, int count, RectInt screen)
    {
        if (count == 0)
            AddDamage(pixels, screen);

        for (var i = first; i < first + count; i++)
            AddDamage(split[i], screen);
    }

    /// <summary>
    /// Splits a draw that covers much of the screen into the rectangles of its groups of triangles, each group those that
    /// follow one another and touch, when they cover far less than the whole; otherwise it stays whole, with no pieces.
    /// </summary>
    private static void Split(ref Command command)
    {
        var (pixels, screen) = (command.Pixels, Surface.AreaOf(null));
        if (command.IsClear || !States[command.State].Pass.KeepsVertices
            || (long)pixels.Width * pixels.Height <= LooseDrawShare * screen.Width * screen.Height)
            return;

        var (first, area, budget) = (pieces.Count, 0L, (long)pixels.Width * pixels.Height / 2);
        var group = default(RectInt);
        var surface = command.Surface;
        foreach (var box in BoxesOf(ref command))
        {
            // A triangle that reaches behind the eye may cover anything.
            if (box == TriangleBox.Everywhere)
            {
                pieces.RemoveRange(first, pieces.Count - first);
                return;
            }

            var cover = Intersect(Intersect(box.Pixels, surface.Scissor), surface.Viewport);
            if (cover.Width <= 0 || cover.Height <= 0)
                continue;

            var joins = group.Width > 0 && RectInt.MinMax(group.X, group.Y, group.XMax + 1, group.YMax + 1).Overlaps(cover);
            if (!joins && pieces.Count - first == MostPieces)
            {
                pieces.RemoveRange(first, pieces.Count - first);
                return;
            }

            if (joins)
            {
                area -= (long)group.Width * group.Height;
                group = RectInt.MinMax(
                    Math.Min(group.X, cover.X), Math.Min(group.Y, cover.Y), Math.Max(group.XMax, cover.XMax), Math.Max(group.YMax, cover.YMax));
                pieces[^1] = group;
            }
            else
            {
                group = cover;
                pieces.Add(group);
            }

            area += (long)group.Width * group.Height;
            if (area > budget)
            {
                pieces.RemoveRange(first, pieces.Count - first);
                return;
            }
        }

        (command.FirstPiece, command.PieceCount) = (first, pieces.Count - first);
    }

    /// <summary>Notes a rectangle that changed; the rectangles are joined into the damage once all are known.</summary>
    private static void AddDamage(RectInt pixels, RectInt screen)
    {
        pixels = Intersect(pixels, screen);
        if (pixels.Width > 0 && pixels.Height > 0)
            Touched.Add(pixels);
    }

    /// <summary>
    /// Covers the changed rectangles with a few that never overlap (a blend must not be drawn twice). Cells of a grid that
    /// any of them touches are joined into runs along each row, and a run that repeats the one below grows upwards, so two
    /// small changes far apart stay two small rectangles; the grid grows coarser until the rectangles are few enough.
    /// </summary>
    private static void CoverTouched(RectInt screen)
    {
        if (Touched.Count == 0)
            return;

        for (var cell = FinestCell; ; cell *= 2)
        {
            var columns = (screen.Width + cell - 1) / cell;
            var rows = (screen.Height + cell - 1) / cell;
            if (cells.Length < columns * rows)
                cells = new bool[columns * rows];

            Array.Clear(cells, 0, columns * rows);
            foreach (var r in Touched)
            {
                var (left, right) = ((r.X - screen.X) / cell, (r.XMax - 1 - screen.X) / cell);
                var (bottom, top) = ((r.Y - screen.Y) / cell, (r.YMax - 1 - screen.Y) / cell);
                for (var row = bottom; row <= top; row++)
                    Array.Fill(cells, true, (row * columns) + left, right - left + 1);
            }

            Damage.Clear();
            Growing.Clear();
            for (var row = 0; row < rows; row++)
            {
                var y = screen.Y + (row * cell);
                var height = Math.Min(cell, screen.YMax - y);
                var stillGrowing = 0;
                for (var column = 0; column < columns;)
                {
                    if (!cells[(row * columns) + column])
                    {
                        column++;
                        continue;
                    }

                    var start = column;
                    while (column < columns && cells[(row * columns) + column])
                        column++;

                    var x = screen.X + (start * cell);
                    var run = new RectInt(x, y, Math.Min(column * cell, screen.Width) - (start * cell), height);
                    var below = Growing.FindIndex(stillGrowing, g => Damage[g].X == run.X && Damage[g].Width == run.Width);
                    if (below >= 0)
                    {
                        var grown = Damage[Growing[below]];
                        Damage[Growing[below]] = grown with { Height = y + height - grown.Y };
                        (Growing[below], Growing[stillGrowing]) = (Growing[stillGrowing], Growing[below]);
                    }
                    else
                    {
                        Damage.Add(run);
                        Growing.Insert(stillGrowing, Damage.Count - 1);
                    }

                    stillGrowing++;
                }

                // What found no run above it this row is finished.
                Growing.RemoveRange(stillGrowing, Growing.Count - stillGrowing);
            }

            if (Damage.Count <= MostRectangles || cell >= Math.Max(screen.Width, screen.Height))
                return;
        }
    }

    private static void Replay(RectInt area)
    {
        foreach (ref var command in CollectionsMarshal.AsSpan(Commands)[FirstSeenIn(area)..])
        {
            if (command.IsDrawn || !command.Pixels.Overlaps(area))
                continue;

            var inside = Intersect(command.Surface.Scissor, area);
            if (command.IsClear)
            {
                Batcher.Flush();
                Host.Current.Graphics.Clear(null, Intersect(command.Pixels, area), command.Color);
                continue;
            }

            var state = States[command.State];
            var placed = VerticesOf(command);
            var triangles = IndicesOf(command);
            if (state.Pass.KeepsVertices && command.IndexCount >= 3 * FewestTrianglesToCut && !Contains(inside, command.Pixels))
            {
                var kept = TrianglesWithin(ref command, inside, out var keptVertexCount);
                if (kept == 0)
                    continue;

                placed = keptVertices.AsSpan(0, keptVertexCount);
                triangles = keptIndices.AsSpan(0, kept);
            }

            var surface = command.Surface with { Scissor = inside };
            if (surface != Batcher.Surface)
                Batcher.Surface = surface;

            Batcher.Replay(state, command.IsOpaque, command.Coverage, placed, triangles);
        }

        // Once the whole screen is drawn, nothing is left to draw again.
        if (area == Surface.AreaOf(null))
        {
            foreach (ref var command in CollectionsMarshal.AsSpan(Commands))
                command.IsDrawn = true;
        }
    }

    /// <summary>
    /// The first draw that can be seen in a rectangle: the last fill, or the last draw of opaque triangles, that covers all
    /// of it hides every draw before it there, since it sets each pixel whatever was under it.
    /// </summary>
    private static int FirstSeenIn(RectInt area)
    {
        var commands = CollectionsMarshal.AsSpan(Commands);
        for (var i = commands.Length - 1; i > 0; i--)
        {
            ref var command = ref commands[i];
            if (command.IsDrawn || !Contains(command.Pixels, area) || !Contains(command.Surface.Scissor, area))
                continue;

            if (command.IsClear || (command.IsOpaque && States[command.State].Pass.KeepsVertices && Covers(ref command, area)))
                return i;
        }

        return 0;
    }

    /// <summary>Whether one of a draw's triangles, or a quad of two, holds the whole rectangle, so that its every pixel is drawn.</summary>
    private static bool Covers(ref Command command, RectInt area)
    {
        var corners = onScreen.AsSpan(command.FirstVertex, command.VertexCount);
        var triangles = IndicesOf(command);
        ReadOnlySpan<Vector2> rectangle = [new(area.X, area.Y), new(area.XMax, area.Y), new(area.XMax, area.YMax), new(area.X, area.YMax)];
        if (command.VertexCount == 4 && triangles.Length == 6 && IsConvexQuad(corners, triangles)
            && IsWithinDepth(command, triangles))
        {
            foreach (var point in rectangle)
            {
                if (!IsWithin(corners, triangles[..3], point) && !IsWithin(corners, triangles[3..], point))
                    return false;
            }

            return true;
        }

        var boxes = BoxesOf(ref command);
        for (var t = 0; t < boxes.Length; t++)
        {
            var box = boxes[t];
            if (box.Left > area.X || box.Bottom > area.Y || box.Right < area.XMax || box.Top < area.YMax)
                continue;

            var triangle = triangles.Slice(3 * t, 3);
            if (IsWithinDepth(command, triangle) && IsWithin(corners, triangle, rectangle[0]) && IsWithin(corners, triangle, rectangle[1])
                && IsWithin(corners, triangle, rectangle[2]) && IsWithin(corners, triangle, rectangle[3]))
                return true;
        }

        return false;
    }

    /// <summary>Whether the corners lie between the near and far planes, so that no part of their triangles is cut away.</summary>
    private static bool IsWithinDepth(in Command command, ReadOnlySpan<int> triangles)
    {
        var m = command.Surface.WorldToClip;
        var placed = VerticesOf(command);
        foreach (var v in triangles)
        {
            var p = placed[v].Position;
            var w = (m.M30 * p.X) + (m.M31 * p.Y) + (m.M32 * p.Z) + m.M33;
            var z = (m.M20 * p.X) + (m.M21 * p.Y) + (m.M22 * p.Z) + m.M23;
            if (!(w > 0 && Math.Abs(z) < 0.999f * w))
                return false;
        }

        return true;
    }

    /// <summary>Whether two triangles share an edge and lie on either side of it, so that together they are a convex quad.</summary>
    private static bool IsConvexQuad(ReadOnlySpan<Vector2> corners, ReadOnlySpan<int> triangles)
    {
        var first = triangles[..3];
        var second = triangles[3..];
        int lone = -1, other = -1, shared = 0;
        Span<int> edge = stackalloc int[2];
        foreach (var v in first)
        {
            if (second.Contains(v) && shared < 2)
                edge[shared++] = v;
            else
                lone = v;
        }

        foreach (var v in second)
        {
            if (!first.Contains(v))
                other = v;
        }

        if (shared != 2 || lone < 0 || other < 0)
            return false;

        var (a, b, p, q) = (corners[edge[0]], corners[edge[1]], corners[lone], corners[other]);
        return Side(a, b, p) * Side(a, b, q) < 0 && Side(p, q, a) * Side(p, q, b) < 0;
    }

    /// <summary>Whether a point lies within a triangle, or on its edges, by a margin that rounding cannot cross.</summary>
    private static bool IsWithin(ReadOnlySpan<Vector2> corners, ReadOnlySpan<int> triangle, Vector2 point)
    {
        const float Slack = 1e-3f;
        var (a, b, c) = (corners[triangle[0]], corners[triangle[1]], corners[triangle[2]]);
        if (!float.IsFinite(a.X + a.Y + b.X + b.Y + c.X + c.Y))
            return false;

        var turn = MathF.Sign(Side(a, b, c));
        if (turn == 0)
            return false;

        return turn * Side(a, b, point) >= Slack * Vector2.Distance(a, b)
            && turn * Side(b, c, point) >= Slack * Vector2.Distance(b, c)
            && turn * Side(c, a, point) >= Slack * Vector2.Distance(c, a);
    }

    private static float Side(Vector2 a, Vector2 b, Vector2 point) => ((b.X - a.X) * (point.Y - a.Y)) - ((b.Y - a.Y) * (point.X - a.X));

    /// <summary>
    /// The triangles of a draw that can touch a rectangle, with the vertices that they use: a large mesh that reaches into
    /// many small rectangles is sent whole to none of them. What is left out lies wholly outside the scissor, so the
    /// pixels within it are the same. They go to the start of keptIndices and keptVertices; returns the count of indices.
    /// </summary>
    private static int TrianglesWithin(ref Command command, RectInt area, out int vertexTotal)
    {
        var within = BoxesOf(ref command);
        if (keptAs.Length < command.VertexCount)
        {
            keptAs = new int[Math.Max(command.VertexCount, keptAs.Length * 2)];
            keptIn = new int[keptAs.Length];
            keeping = 0;
        }

        // A vertex's slot in keptAs holds its new number while keptIn holds this pass's number.
        if (++keeping == int.MaxValue)
        {
            Array.Clear(keptIn);
            keeping = 1;
        }

        var from = VerticesOf(command);
        var source = IndicesOf(command);
        var indexTotal = 0;
        vertexTotal = 0;
        for (var t = 0; t < within.Length; t++)
        {
            if (!within[t].Overlaps(area))
                continue;

            if (keptIndices.Length < indexTotal + 3)
                Array.Resize(ref keptIndices, keptIndices.Length * 2);

            for (var k = 0; k < 3; k++)
            {
                var v = source[(3 * t) + k];
                if (keptIn[v] != keeping)
                {
                    keptIn[v] = keeping;
                    keptAs[v] = vertexTotal;
                    if (keptVertices.Length <= vertexTotal)
                        Array.Resize(ref keptVertices, keptVertices.Length * 2);

                    keptVertices[vertexTotal++] = from[v];
                }

                keptIndices[indexTotal++] = keptAs[v];
            }
        }

        return indexTotal;
    }

    /// <summary>The boxes of a draw's triangles on the screen, found the first time that they are asked for in a frame.</summary>
    private static ReadOnlySpan<TriangleBox> BoxesOf(ref Command command)
    {
        var (first, count) = (command.FirstIndex / 3, command.IndexCount / 3);
        if (!command.IsBoxed)
        {
            if (boxes.Length < (indexCount / 3) + 1)
                Array.Resize(ref boxes, Math.Max(boxes.Length * 2, (indexCount / 3) + 1));

            TriangleBox.Find(onScreen.AsSpan(command.FirstVertex, command.VertexCount), IndicesOf(command), boxes.AsSpan(first, count));
            command.IsBoxed = true;
        }

        return boxes.AsSpan(first, count);
    }

    private static bool Contains(RectInt outer, RectInt inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    /// <summary>How far the edges of each object that is on the screen in both frames moved, per frame between them.</summary>
    private static void MeasureSteps()
    {
        var fastest = 0f;
        foreach (var (owner, now) in owners)
        {
            if (lastOwners.TryGetValue(owner, out var before))
                fastest = Math.Max(fastest, now.StepFrom(before));
        }

        var frames = Math.Max(Frame - lastDrawnFrame, 1);
        FastestStep = fastest / frames;
        lastDrawnFrame = Frame;
        (owners, lastOwners) = (lastOwners, owners);
    }

    private static void KeepStamps()
    {
        if (stamps.Length < Commands.Count)
            stamps = new Stamp[Math.Max(Commands.Count, stamps.Length * 2)];

        for (var i = 0; i < Commands.Count; i++)
            stamps[i] = new Stamp(Commands[i].Hash, Commands[i].Pixels, Commands[i].FirstPiece, Commands[i].PieceCount);

        (last, stamps) = (stamps, last);
        (lastPieces, pieces) = (pieces, lastPieces);
        lastCount = Commands.Count;
    }

    private static ReadOnlySpan<Vertex> VerticesOf(in Command command) => vertices.AsSpan(command.FirstVertex, command.VertexCount);

    private static ReadOnlySpan<int> IndicesOf(in Command command) => indices.AsSpan(command.FirstIndex, command.IndexCount);

    private static RectInt Intersect(RectInt a, RectInt b)
    {
        var result = RectInt.MinMax(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y), Math.Min(a.XMax, b.XMax), Math.Min(a.YMax, b.YMax));
        return result is { Width: > 0, Height: > 0 } ? result : default;
    }

    private const ulong Seed = 0x9E3779B97F4A7C15;

    private static ulong Pair(int a, int b) => (uint)a | ((ulong)(uint)b << 32);

    private static ulong Bits(float a, float b) =>
        BitConverter.SingleToUInt32Bits(a) | ((ulong)BitConverter.SingleToUInt32Bits(b) << 32);

    private static ulong Mix(ulong hash, ulong value) =>
        ulong.RotateLeft(hash ^ (value * 0xC2B2AE3D27D4EB4F), 31) * 0x9E3779B97F4A7C15;

    // Four chains side by side, joined at the end, so that each word need not wait for the one before.
    private static ulong MixAll(ulong hash, ReadOnlySpan<byte> bytes)
    {
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        var (a, b, c, d) = (hash, hash + 1, hash + 2, hash + 3);
        var i = 0;
        for (; i + 4 <= words.Length; i += 4)
        {
            a = Mix(a, words[i]);
            b = Mix(b, words[i + 1]);
            c = Mix(c, words[i + 2]);
            d = Mix(d, words[i + 3]);
        }

        hash = Mix(Mix(Mix(Mix(hash, a), b), c), d);
        for (; i < words.Length; i++)
            hash = Mix(hash, words[i]);

        for (var j = words.Length * 8; j < bytes.Length; j++)
            hash = Mix(hash, bytes[j] | 0x100ul);

        return Mix(hash, (ulong)bytes.Length);
    }

    /// <summary>A draw's fingerprint: that of its look and surface, with its placed vertices and its triangles.</summary>
    private static ulong Fingerprint(ulong look, ReadOnlySpan<Vertex> placed, ReadOnlySpan<int> triangles) =>
        MixAll(MixAll(look, MemoryMarshal.AsBytes(placed)), MemoryMarshal.AsBytes(triangles));

    private static ulong MixSurface(ulong hash, in Surface surface)
    {
        var (viewport, scissor) = (surface.Viewport, surface.Scissor);
        hash = Mix(hash, Pair(viewport.X, viewport.Y));
        hash = Mix(hash, Pair(viewport.Width, viewport.Height));
        hash = Mix(hash, Pair(scissor.X, scissor.Y));
        hash = Mix(hash, Pair(scissor.Width, scissor.Height));
        var matrix = surface.WorldToClip;
        return MixAll(hash, MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in matrix)));
    }

    private static Span<T> Append<T>(ref T[] buffer, ref int count, int added)
    {
        if (count + added > buffer.Length)
            Array.Resize(ref buffer, Math.Max(buffer.Length * 2, count + added));

        count += added;
        return buffer.AsSpan(count - added, added);
    }

    private struct Command
    {
        public bool IsClear;
        public Color Color;
        public int State;
        public bool IsOpaque;
        public float Coverage;
        public Surface Surface;
        public RectInt Pixels;
        public ulong Hash;
        public int FirstVertex;
        public int VertexCount;
        public int FirstIndex;
        public int IndexCount;
        public int FirstPiece;
        public int PieceCount;
        public bool IsDrawn;
        public bool IsBoxed;
    }

    /// <summary>The pixels, widened a little, that a triangle can touch; all of them where it reaches behind the eye.</summary>
    private readonly record struct TriangleBox(int Left, int Bottom, int Right, int Top)
    {
        public static readonly TriangleBox Everywhere = new(int.MinValue, int.MinValue, int.MaxValue, int.MaxValue);

        public RectInt Pixels => RectInt.MinMax(Left, Bottom, Right, Top);

        public bool Overlaps(RectInt area) => Right > area.X && Left < area.XMax && Top > area.Y && Bottom < area.YMax;

        public static void Find(ReadOnlySpan<Vector2> corners, ReadOnlySpan<int> triangles, Span<TriangleBox> boxes)
        {
            const float Far = 1 << 24;
            for (var t = 0; t < boxes.Length; t++)
            {
                var (a, b, c) = (corners[triangles[3 * t]], corners[triangles[(3 * t) + 1]], corners[triangles[(3 * t) + 2]]);
                var (xMin, xMax) = (Math.Min(Math.Min(a.X, b.X), c.X), Math.Max(Math.Max(a.X, b.X), c.X));
                var (yMin, yMax) = (Math.Min(Math.Min(a.Y, b.Y), c.Y), Math.Max(Math.Max(a.Y, b.Y), c.Y));

                // A corner behind the eye is not a number, which the least and the most keep, and which fails this test.
                boxes[t] = !(xMin >= -Far && yMin >= -Far && xMax <= Far && yMax <= Far)
                    ? Everywhere
                    : new((int)MathF.Floor(xMin) - Margin, (int)MathF.Floor(yMin) - Margin,
                        (int)MathF.Ceiling(xMax) + Margin, (int)MathF.Ceiling(yMax) + Margin);
            }
        }
    }

    /// <summary>Where triangles lie on the screen, in pixels, unrounded so that slow motions can be measured.</summary>
    private readonly record struct Edges(float Left, float Bottom, float Right, float Top)
    {
        public bool IsFinite => float.IsFinite(Left + Right + Bottom + Top);

        /// <summary>The edges of the vertices, with each one's place in pixels written to the corners (not a number behind the eye).</summary>
        public static Edges Of(ReadOnlySpan<Vertex> placed, in Surface surface, Span<Vector2> corners)
        {
            var m = surface.WorldToClip;
            var viewport = surface.Viewport;
            var (halfWidth, halfHeight) = (0.5f * viewport.Width, 0.5f * viewport.Height);
            var (xMin, yMin, xMax, yMax) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
            if (m.M30 == 0 && m.M31 == 0 && m.M32 == 0 && m.M33 > 0)
            {
                // A flat projection divides every vertex by the same amount.
                var (toX, toY) = (halfWidth / m.M33, halfHeight / m.M33);
                var (middleX, middleY) = (viewport.X + halfWidth, viewport.Y + halfHeight);
                for (var i = 0; i < placed.Length; i++)
                {
                    var p = placed[i].Position;
                    var x = middleX + (((m.M00 * p.X) + (m.M01 * p.Y) + (m.M02 * p.Z) + m.M03) * toX);
                    var y = middleY + (((m.M10 * p.X) + (m.M11 * p.Y) + (m.M12 * p.Z) + m.M13) * toY);
                    corners[i] = new(x, y);
                    (xMin, xMax) = (Math.Min(xMin, x), Math.Max(xMax, x));
                    (yMin, yMax) = (Math.Min(yMin, y), Math.Max(yMax, y));
                }

                return new(xMin, yMin, xMax, yMax);
            }

            var isBehind = false;
            for (var i = 0; i < placed.Length; i++)
            {
                var p = placed[i].Position;
                var w = (m.M30 * p.X) + (m.M31 * p.Y) + (m.M32 * p.Z) + m.M33;
                if (!(w > 0))
                {
                    isBehind = true;
                    corners[i] = new(float.NaN, float.NaN);
                    continue;
                }

                var x = viewport.X + (((((m.M00 * p.X) + (m.M01 * p.Y) + (m.M02 * p.Z) + m.M03) / w) + 1) * halfWidth);
                var y = viewport.Y + (((((m.M10 * p.X) + (m.M11 * p.Y) + (m.M12 * p.Z) + m.M13) / w) + 1) * halfHeight);
                corners[i] = new(x, y);
                (xMin, xMax) = (Math.Min(xMin, x), Math.Max(xMax, x));
                (yMin, yMax) = (Math.Min(yMin, y), Math.Max(yMax, y));
            }

            return isBehind ? new(float.NaN, float.NaN, float.NaN, float.NaN) : new(xMin, yMin, xMax, yMax);
        }

        /// <summary>The edges of the vertices once a pass's displacement has moved them.</summary>
        public static Edges Displaced(
            ReadOnlySpan<Vertex> placed, in Surface surface, DrawState state, Func<DrawState, Vertex, Vector3> displacement)
        {
            var moved = ArrayPool<Vertex>.Shared.Rent(placed.Length);
            var corners = ArrayPool<Vector2>.Shared.Rent(placed.Length);
            try
            {
                for (var i = 0; i < placed.Length; i++)
                {
                    moved[i] = placed[i];
                    moved[i].Position += displacement(state, placed[i]);
                }

                return Of(moved.AsSpan(0, placed.Length), surface, corners.AsSpan(0, placed.Length));
            }
            finally
            {
                ArrayPool<Vertex>.Shared.Return(moved);
                ArrayPool<Vector2>.Shared.Return(corners);
            }
        }

        /// <summary>The pixels that the triangles can touch, widened a little, within the scissor and the viewport.</summary>
        public RectInt Cover(in Surface surface)
        {
            if (!IsFinite)
                return Intersect(surface.Scissor, surface.Viewport);

            // Kept within a range that the integer sums below cannot overflow.
            const float Far = 1 << 24;
            var pixels = RectInt.MinMax(
                (int)MathF.Floor(Math.Clamp(Left, -Far, Far)) - Margin, (int)MathF.Floor(Math.Clamp(Bottom, -Far, Far)) - Margin,
                (int)MathF.Ceiling(Math.Clamp(Right, -Far, Far)) + Margin, (int)MathF.Ceiling(Math.Clamp(Top, -Far, Far)) + Margin);
            return Intersect(Intersect(pixels, surface.Scissor), surface.Viewport);
        }

        public Edges With(Edges other) => new(
            Math.Min(Left, other.Left), Math.Min(Bottom, other.Bottom), Math.Max(Right, other.Right), Math.Max(Top, other.Top));

        /// <summary>The furthest that an edge moved.</summary>
        public float StepFrom(Edges before) => Math.Max(
            Math.Max(Math.Abs(Left - before.Left), Math.Abs(Right - before.Right)),
            Math.Max(Math.Abs(Bottom - before.Bottom), Math.Abs(Top - before.Top)));
    }

    /// <summary>
    /// A draw of an object as the last frame kept it: where its vertices and indices lie, on what surface, from what inputs,
    /// its fingerprint and edges, and whether it was held where it had been drawn before, and since when it has been shown there.
    /// </summary>
    private readonly record struct Shown(
        int FirstVertex, int VertexCount, int FirstIndex, int IndexCount, ulong Place, ulong Inputs, ulong Hash, Edges Edges,
        int Since, bool IsHeld);

    /// <summary>
    /// How many draws of an object this frame has seen; whether all of them so far were held, or else whether any was drawn
    /// where it is now; and where its held draws begin.
    /// </summary>
    private readonly record struct OwnerDrawn(int Count, bool IsHeld, bool IsLetGo, int FirstHeld);

    /// <summary>A draw held in this frame: whose, under what key, which command, and its fingerprint before its vertices.</summary>
    private readonly record struct HeldDraw(int Owner, long Key, int Command, ulong Look);

    private record struct Stamp(ulong Hash, RectInt Pixels, int FirstPiece, int PieceCount)
    {
        public bool IsMatched;
    }
}
