using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quil.Engine;

/// <summary>
/// Records a frame's draws of the screen in its draw list, each with a fingerprint of all that decides its pixels and the
/// rectangle that it can touch. A draw whose inputs are those of the last frame is taken from it as it was; at rest, a draw
/// that moves slowly is held where it was last drawn. It draws nothing.
/// </summary>
internal sealed class ScreenRecorder(DamageCheck check, MotionMeter motion)
{
    // At rest, something that moves slowly keeps the place where it was last drawn until a vertex of it would step further
    // than a smooth motion does between pictures, or for this many frames at most, so that it is drawn in fewer frames
    // than it moves in, and never stays far from where it is.
    private const float HeldStep = DrawingRate.SmoothStep;
    private const int MostFramesHeld = 15;

    private readonly Dictionary<int, OwnerDrawn> ownerDraws = [];
    private readonly List<HeldDraw> heldDraws = [];

    // The vertices of this frame's held draws as they truly are, placed where they are now, should the draws be let go
    // before the frame ends.
    private Vertex[] truePlaces = [];

    // Where the check of kept draws places them afresh.
    private readonly DrawState checkState = new();
    private Vertex[] checkVertices = [];
    private int[] checkIndices = [];
    private int truePlaceCount;

    // This frame's list and the last drawn one's, which the round gives at each frame's beginning.
    private FrameDraws draws = null!;
    private FrameDraws last = null!;
    private int frame;
    private bool holdsSlowMotions;

    /// <summary>Starts a frame's record in one draw list, beside the last frame's.</summary>
    public void Begin(FrameDraws into, FrameDraws lastDrawn, int frameNumber, bool holds)
    {
        (draws, last, frame, holdsSlowMotions) = (into, lastDrawn, frameNumber, holds);
        ownerDraws.Clear();
        heldDraws.Clear();
        truePlaceCount = 0;
    }

    /// <summary>Gives back the room for true places beyond twice what the last frame held, which only a frame needs.</summary>
    public void Shrink() => Room.ShrinkTo(ref truePlaces, Room.ToKeep(truePlaceCount, 0));

    /// <summary>Records a fill of the screen; gives its command.</summary>
    public int RecordFill(RectInt area, Color color)
    {
        var hash = DrawHash.Mix(
            DrawHash.Mix(DrawHash.Mix(DrawHash.Seed, DrawHash.Pair(area.X, area.Y)), DrawHash.Pair(area.Width, area.Height)),
            DrawHash.Bits(color.R, color.G) ^ (DrawHash.Bits(color.B, color.A) << 1));
        draws.Commands.Add(new DrawCommand
        {
            IsClear = true,
            Color = color,
            Pixels = area,
            Hash = hash,
            Surface = new(null, area, default),
        });
        return draws.Commands.Count - 1;
    }

    /// <summary>
    /// Takes all the draws of an object from the last frame as they were, pointing at the same vertices, for an object
    /// that reports no change since then; gives the first command, or -1 where they cannot be taken: the object was not
    /// drawn in the last frame in one run, is drawn already in this one, or was held away from where it is.
    /// </summary>
    public int Keep(int owner)
    {
        if (owner == 0 || ownerDraws.ContainsKey(owner) || !last.Runs.TryGetValue(owner, out var run) || run.Count <= 0)
            return -1;

        var lastCommands = last.CommandSpan.Slice(run.First, run.Count);
        foreach (ref readonly var command in lastCommands)
        {
            if (command.IsHeld)
                return -1;
        }

        var first = draws.Commands.Count;
        for (var i = 0; i < lastCommands.Length; i++)
        {
            var at = first + i;
            var command = lastCommands[i];
            (command.State, command.KeptFrom, command.IsDrawn, command.BoxedIn, command.PieceCount) = (at, run.First + i + 1, false, 0, 0);
            draws.StateAt(at);
            (draws.States[at], last.States[run.First + i]) = (last.States[run.First + i], draws.States[at]);
            if (command.ReadsTextures)
                MarkTextures(draws.States[at]);

            draws.Commands.Add(command);
            motion.Note(owner, command.Edges);
        }

        draws.Runs[owner] = (first, lastCommands.Length);
        ownerDraws[owner] = new OwnerDrawn(lastCommands.Length, false, true, heldDraws.Count);
        return first;
    }

    /// <summary>
    /// Records a draw of the screen, with its vertices placed in the world, for an owner (zero for none); gives its command.
    /// A source from <see cref="DrawingRound.Add(Mesh, int, in Matrix4x4, in Look, int, float, int)"/> names what they come
    /// from, so that a draw of an object whose source, placement and look stay as they were is taken from the last frame
    /// as it was, pointing at the same vertices, and a draw placed afresh is fingerprinted by what placed it rather than by
    /// every placed byte; zero, for vertices made anew, always places and fingerprints them. Ways out are turned only
    /// where the target fades edges itself (<paramref name="turnsWays"/>); elsewhere they have no effect.
    /// </summary>
    public int Record(
        in Look look, int pass, bool opaque, float coverage, in Surface surface, ReadOnlySpan<Vertex> source,
        ReadOnlySpan<int> triangles, int firstVertex, in Matrix4x4 toWorld, Color tint, Vector4 tiling, bool keepsColors,
        bool turnsWays, ulong sourceName, int owner)
    {
        var at = draws.Commands.Count;
        var state = draws.StateAt(at);
        state.Resolve(look, pass);
        var place = DrawHash.MixSurface(DrawHash.Seed, surface);
        // What decides how the draw is seen, wherever its vertices are.
        var seen = DrawHash.Mix(LookHash(state, pass, opaque, out var readsTextures), place);
        var drawn = owner == 0 ? default : ownerDraws.GetValueOrDefault(owner);
        var tone = owner == 0 || sourceName == 0
            ? 0 : ToneOf(seen, sourceName, tint, tiling, keepsColors, turnsWays, firstVertex, source.Length, triangles.Length);
        var inputs = tone == 0 ? 0 : InputsOf(tone, toWorld);
        var shape = sourceName == 0
            ? 0 : DrawHash.Mix(DrawHash.Mix(DrawHash.Seed, sourceName), DrawHash.Pair(firstVertex, triangles.Length));
        var wasAt = last.CommandOf(owner, drawn.Count);
        var was = wasAt >= 0 ? last.CommandSpan[wasAt] : default;
        var (edges, moved, isHeld, trueCorners, since, hash) = (default(Edges), default(Edges), false, 0, Time.Frame, 0ul);
        int vertexAt, indexAt;
        if (inputs != 0 && was.Inputs == inputs && !was.IsHeld && was.VertexCount == source.Length && was.IndexCount == triangles.Length)
        {
            // Nothing that decides this draw changed since the last frame, so it is taken as it was then, where it truly was.
            (vertexAt, indexAt) = (was.FirstVertex, was.FirstIndex);
            (edges, moved, hash, since) = (was.Edges, was.Edges, was.Hash, was.Since);
            if (Graphics.ChecksDamage && !IsAsPlaced(
                    source, triangles, firstVertex, toWorld, tint, tiling, keepsColors, turnsWays,
                    draws.Vertices(vertexAt, source.Length), draws.Indices(indexAt, triangles.Length)))
                check.NoteTakenDraw();
        }
        else
        {
            (vertexAt, _) = draws.Append(source.Length, 0);
            var placed = draws.Vertices(vertexAt, source.Length);
            var corners = draws.Corners(vertexAt, source.Length);
            Placement.Place(source, placed, toWorld, tint, tiling, keepsColors, turnsWays);
            edges = moved = Edges.Of(placed, surface, corners);
            hash = inputs;
            isHeld = wasAt >= 0 && !drawn.IsLetGo && state.Pass.KeepsVertices && edges.IsFinite
                && IsHeld(was, placed.Length, place, corners);

            // The same triangles of the same mesh are those of the last frame's draw.
            var sharesTriangles = shape != 0 && was.Shape == shape;
            if (sharesTriangles)
                indexAt = was.FirstIndex;
            else
                (_, indexAt) = draws.Append(0, triangles.Length);

            var shifted = draws.Indices(indexAt, triangles.Length);
            for (var i = 0; !sharesTriangles && i < triangles.Length; i++)
                shifted[i] = triangles[i] - firstVertex;

            if (isHeld)
            {
                // It stays where it was last drawn, its ways out turned as they were; its colours and all else are the new ones.
                // Where only its placement changed, it is the last frame's draw byte for byte, and points at its vertices.
                trueCorners = draws.KeepTrueCorners(corners);
                var firstPlace = truePlaceCount;
                Room.Reserve(ref truePlaces, firstPlace + placed.Length);
                truePlaceCount += placed.Length;
                placed.CopyTo(truePlaces.AsSpan(firstPlace));
                var isAsWas = tone != 0 && tone == was.Tone && sharesTriangles;
                if (isAsWas)
                {
                    draws.Retract(source.Length, 0);
                    (vertexAt, hash) = (was.FirstVertex, was.Hash);
                }
                else
                {
                    last.CornersOf(was).CopyTo(corners);
                    var lastPlaced = last.VerticesOf(was);
                    for (var i = 0; i < placed.Length; i++)
                    {
                        placed[i].Position = lastPlaced[i].Position;
                        placed[i].Outward = turnsWays ? lastPlaced[i].Outward : placed[i].Outward;
                    }

                    hash = 0;
                }

                (edges, since) = (was.Edges, was.Since);
                heldDraws.Add(new HeldDraw(owner, at, seen, firstPlace, isAsWas));
            }

            // Vertices made anew, or held with a change, are fingerprinted by what they hold.
            if (hash == 0)
                hash = DrawHash.Fingerprint(seen, draws.Vertices(vertexAt, source.Length), shifted);
        }

        if (owner != 0)
        {
            draws.NoteRun(owner, at);

            // The draws of one object are held together or not at all, so that its parts never come apart.
            if (!isHeld && drawn.IsHeld)
                LetGo(owner, drawn.FirstHeld);

            var firstHeld = drawn.Count == 0 ? heldDraws.Count - (isHeld ? 1 : 0) : drawn.FirstHeld;
            ownerDraws[owner] = new OwnerDrawn(drawn.Count + 1, isHeld, drawn.IsLetGo || !isHeld, firstHeld);
        }

        // Where the shader moves vertices itself, they land where its twin on the processor says, or anywhere in the viewport.
        var pixels = state.Pass.KeepsVertices ? edges.Cover(surface)
            : state.Pass.Displacement is { } displacement
                ? Edges.Displaced(draws.Vertices(vertexAt, source.Length), surface, state, displacement).Cover(surface)
            : ScreenGeometry.Intersect(surface.Scissor, surface.Viewport);
        draws.Commands.Add(new DrawCommand
        {
            State = at,
            IsOpaque = opaque,
            Coverage = coverage,
            Surface = surface,
            Pixels = pixels,
            Hash = hash,
            FirstVertex = vertexAt,
            VertexCount = source.Length,
            FirstIndex = indexAt,
            IndexCount = triangles.Length,
            ReadsTextures = readsTextures,
            Owner = owner,
            Place = place,
            Inputs = inputs,
            Tone = tone,
            Shape = shape,
            Edges = edges,
            Since = since,
            IsHeld = isHeld,
            TrueCorners = trueCorners,
        });

        // The drawing rate goes by how things move, whether or not they are held.
        motion.Note(owner, moved);
        return at;
    }

    /// <summary>
    /// Whether a draw placed afresh has the fingerprint and the vertices of the kept draw at a command, for the check of
    /// kept draws: a mesh changed behind its version leaves its fingerprint as it was, but not its vertices.
    /// </summary>
    public bool IsAsKept(
        int at, in Look look, int pass, bool opaque, in Surface surface, ReadOnlySpan<Vertex> source, ReadOnlySpan<int> triangles,
        int firstVertex, in Matrix4x4 toWorld, Color tint, Vector4 tiling, bool keepsColors, bool turnsWays, ulong sourceName,
        int owner)
    {
        checkState.Resolve(look, pass);
        var seen = DrawHash.Mix(LookHash(checkState, pass, opaque, out _), DrawHash.MixSurface(DrawHash.Seed, surface));
        Room.Reserve(ref checkVertices, source.Length);
        Room.Reserve(ref checkIndices, triangles.Length);
        var placed = checkVertices.AsSpan(0, source.Length);
        var shifted = checkIndices.AsSpan(0, triangles.Length);
        Placement.Place(source, placed, toWorld, tint, tiling, keepsColors, turnsWays);
        for (var i = 0; i < triangles.Length; i++)
            shifted[i] = triangles[i] - firstVertex;

        ref readonly var kept = ref draws.CommandSpan[at];
        var hash = owner == 0 || sourceName == 0 ? DrawHash.Fingerprint(seen, placed, shifted) : InputsOf(
            ToneOf(seen, sourceName, tint, tiling, keepsColors, turnsWays, firstVertex, source.Length, triangles.Length), toWorld);
        ReadOnlySpan<Vertex> keptVertices = draws.VerticesOf(kept);
        return hash == kept.Hash && kept.VertexCount == placed.Length && kept.IndexCount == shifted.Length
            && MemoryMarshal.AsBytes((ReadOnlySpan<Vertex>)placed).SequenceEqual(MemoryMarshal.AsBytes(keptVertices))
            && ((ReadOnlySpan<int>)shifted).SequenceEqual(draws.IndicesOf(kept));
    }

    /// <summary>A fingerprint of a draw's look: its shader, pass, keywords, opacity and every value and texture it reads.</summary>
    private ulong LookHash(DrawState state, int pass, bool opaque, out bool readsTextures)
    {
        var hash = DrawHash.Mix(DrawHash.Seed, (ulong)RuntimeHelpers.GetHashCode(state.Shader));
        hash = DrawHash.Mix(hash, DrawHash.Pair(pass, state.Keywords) ^ (opaque ? 1ul << 62 : 0));
        readsTextures = false;
        foreach (var value in state.Values)
        {
            if (value.Texture is { } texture)
            {
                (texture as Texture2D)?.UploadChanges();
                texture.HeldInFrame = frame;
                readsTextures = true;
                hash = DrawHash.Mix(hash, DrawHash.Pair(texture.InstanceId, texture.ContentVersion));
                hash = DrawHash.Mix(hash, DrawHash.Pair((int)texture.FilterMode, (int)texture.Wrap));
            }
            else
            {
                hash = DrawHash.Mix(DrawHash.Mix(hash, DrawHash.Bits(value.X, value.Y)), DrawHash.Bits(value.Z, value.W) ^ (ulong)value.Kind);
            }
        }

        return hash;
    }

    /// <summary>Notes that a kept draw reads its textures in this frame, as a recorded one does.</summary>
    private void MarkTextures(DrawState state)
    {
        foreach (var value in state.Values)
        {
            if (value.Texture is { } texture)
                texture.HeldInFrame = frame;
        }
    }

    /// <summary>
    /// Whether a draw, at rest, stays where it was last drawn: when it was drawn on the same surface not long ago, and no
    /// vertex of it would have gone a step from there by the next picture, going on as it went since the last, so that its
    /// pixels need not change yet.
    /// </summary>
    private bool IsHeld(in DrawCommand was, int vertexCount, ulong place, ReadOnlySpan<Vector2> corners) =>
        holdsSlowMotions && was.VertexCount == vertexCount && vertexCount > 0 && was.Place == place
        && Time.Frame - was.Since < MostFramesHeld
        && IsWithinStep(last.CornersOf(was), last.TrueCornersOf(was), corners);

    /// <summary>
    /// Places where they are now the draws of an owner that were held earlier in this frame, since another draw of it is not;
    /// those already sent to the screen stay as they were sent.
    /// </summary>
    private void LetGo(int owner, int firstHeld)
    {
        var commands = draws.CommandSpan;
        foreach (var held in CollectionsMarshal.AsSpan(heldDraws)[firstHeld..])
        {
            ref var command = ref commands[held.Command];
            if (held.Owner != owner || command.IsDrawn)
                continue;

            // A draw that pointed at the last frame's vertices gets room of its own.
            if (held.SharesVertices)
                (command.FirstVertex, _) = draws.Append(command.VertexCount, 0);

            var placed = draws.VerticesOf(command);
            truePlaces.AsSpan(held.FirstPlace, placed.Length).CopyTo(placed);
            var edges = Edges.Of(placed, command.Surface, draws.CornersOf(command));
            command.Pixels = edges.Cover(command.Surface);
            command.Hash = command.Inputs != 0 ? command.Inputs : DrawHash.Fingerprint(held.Look, placed, draws.IndicesOf(command));
            command.BoxedIn = 0;
            (command.Edges, command.Since, command.IsHeld) = (edges, Time.Frame, false);
        }
    }

    /// <summary>Whether a draw taken from the last frame is the one that placing its source afresh gives.</summary>
    private static bool IsAsPlaced(
        ReadOnlySpan<Vertex> source, ReadOnlySpan<int> triangles, int firstVertex, in Matrix4x4 toWorld, Color tint,
        Vector4 tiling, bool keepsColors, bool turnsWays, ReadOnlySpan<Vertex> taken, ReadOnlySpan<int> takenTriangles)
    {
        var fresh = new Vertex[source.Length];
        Placement.Place(source, fresh, toWorld, tint, tiling, keepsColors, turnsWays);
        for (var i = 0; i < triangles.Length; i++)
        {
            if (takenTriangles[i] != triangles[i] - firstVertex)
                return false;
        }

        return MemoryMarshal.AsBytes(fresh.AsSpan()).SequenceEqual(MemoryMarshal.AsBytes(taken));
    }

    /// <summary>
    /// A fingerprint of all that decides a draw's pixels but where it is placed: its look and surface, its source and how
    /// much of it, and all that colours its vertices. A draw held where it was, with the tone of the draw it was held
    /// from, is that draw byte for byte.
    /// </summary>
    private static ulong ToneOf(
        ulong look, ulong source, Color tint, Vector4 tiling, bool keepsColors, bool turnsWays, int firstVertex, int vertexCount,
        int indexCount)
    {
        var hash = DrawHash.Mix(DrawHash.Mix(look, source), DrawHash.Pair(firstVertex, (keepsColors ? 1 : 0) | (turnsWays ? 2 : 0)));
        hash = DrawHash.Mix(hash, DrawHash.Pair(vertexCount, indexCount));
        hash = DrawHash.Mix(DrawHash.Mix(hash, DrawHash.Bits(tint.R, tint.G)), DrawHash.Bits(tint.B, tint.A));
        return DrawHash.Mix(DrawHash.Mix(hash, DrawHash.Bits(tiling.X, tiling.Y)), DrawHash.Bits(tiling.Z, tiling.W));
    }

    /// <summary>
    /// A fingerprint of all that decides a draw's vertices and pixels: its tone and its placement. Placing is the same for
    /// the same inputs, and a mesh's version changes with its vertices, so it serves as the fingerprint of the placed draw.
    /// </summary>
    private static ulong InputsOf(ulong tone, in Matrix4x4 toWorld) =>
        DrawHash.MixAll(tone, MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in toWorld)));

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

    /// <summary>
    /// How many draws of an object this frame has seen; whether all of them so far were held, or else whether any was drawn
    /// where it is now; and where its held draws begin.
    /// </summary>
    private readonly record struct OwnerDrawn(int Count, bool IsHeld, bool IsLetGo, int FirstHeld);

    /// <summary>
    /// A draw held in this frame: whose, which command, its fingerprint before its vertices, where its true vertices begin,
    /// and whether it points at the vertices of the draw that it was held from.
    /// </summary>
    private readonly record struct HeldDraw(int Owner, int Command, ulong Look, int FirstPlace, bool SharesVertices);
}
