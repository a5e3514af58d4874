using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quil.Engine;

/// <summary>
/// Records a frame's draws of the screen in its draw list, each with a fingerprint of all that decides its pixels and the
/// rectangle that it can touch. The draws of an object that its list found unchanged are kept from the last frame as they
/// were, and so is a draw of a changed one whose inputs are those of its draw in the last frame; at rest, a draw that moves
/// slowly is held where it was last drawn. While damage is checked, an object whose draws were kept is drawn afresh into
/// the check of them instead. It draws nothing.
/// </summary>
internal sealed class ScreenRecorder(DamageCheck check, MotionMeter motion)
{
    private readonly HeldDraws held = new();

    // Where the check of kept draws places them afresh.
    private readonly DrawState checkState = new();
    private Vertex[] checkVertices = [];

    // While an object's kept draws are checked against it drawn afresh, the next of them to compare with and their end.
    private int checking = -1;
    private int checkEnd;

    // This frame's list and the last drawn one's, which the round gives at each frame's beginning.
    private FrameDraws draws = null!;
    private FrameDraws last = null!;
    private FramePlan plan;

    /// <summary>Starts a frame's record in one draw list, beside the last frame's.</summary>
    public void Begin(FrameDraws into, FrameDraws lastDrawn, in FramePlan frame)
    {
        (draws, last, plan) = (into, lastDrawn, frame);
        held.Begin();
    }

    /// <summary>Whether the draws handed in are an object drawn afresh to check its kept draws by, not draws of the frame.</summary>
    public bool IsCheckingKept => checking >= 0;

    /// <summary>Gives back the room that a busier frame left behind.</summary>
    public void Shrink() => held.Shrink();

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
        if (draws.Runs.ContainsKey(owner) || !last.Runs.TryGetValue(owner, out var run) || !run.Follows)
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
            (command.KeptFrom, command.IsDrawn) = (run.First + i + 1, false);
            draws.StateAt(at);
            (draws.States[at], last.States[run.First + i]) = (last.States[run.First + i], draws.States[at]);
            if (command.ReadsTextures)
                MarkTextures(draws.States[at]);

            draws.Commands.Add(command);
            motion.Note(owner, command.Edges);
        }

        draws.Runs[owner] = new OwnerRun(first, lastCommands.Length, true, false, true, held.Count);
        return first;
    }

    /// <summary>
    /// Records a draw of the screen, with its vertices placed in the world, for an owner (zero for none); gives its command.
    /// The name of a mesh's source lets a draw of an object be fingerprinted by what placed it rather than by every placed
    /// byte, and a draw whose inputs, or a held draw whose tone, are those of the object's draw that it follows in the last
    /// frame be kept from that draw; zero, for vertices made anew, always places and fingerprints them. Ways out are turned
    /// only where the target fades edges itself (<see cref="DrawInput.TurnsWays"/>).
    /// </summary>
    public int Record(in DrawInput draw)
    {
        var (surface, owner) = (draw.Surface, draw.Owner);
        var at = draws.Commands.Count;
        var state = draws.StateAt(at);
        state.Resolve(draw.Look, draw.Pass);
        var (seen, tone, inputs) = Identify(state, draw, out var readsTextures);
        var drawn = owner == 0 ? default : draws.Runs.GetValueOrDefault(owner);
        var wasAt = last.CommandOf(owner, drawn.Count);
        var was = wasAt >= 0 ? last.CommandSpan[wasAt] : default;
        var command = new DrawCommand
        {
            IsOpaque = draw.Opaque,
            Coverage = draw.Coverage,
            Surface = surface,
            VertexCount = draw.Source.Length,
            IndexCount = draw.Triangles.Length,
            ReadsTextures = readsTextures,
            Owner = owner,
            Tone = tone,
            Shape = draw.SourceName == 0 ? 0 : ShapeOf(draw.SourceName, draw.FirstVertex, draw.Triangles.Length),
            Since = plan.Number,
        };

        // The drawing rate goes by how things move, whether or not they are held.
        Edges moved;
        if (inputs != 0 && was.Hash == inputs && !was.IsHeld && was.VertexCount == command.VertexCount && was.IndexCount == command.IndexCount)
        {
            // All that decides the draw is as it was for the draw it follows, as for a mover drawn from a picture that stays on
            // its pixels, or one part of an object of which another changed: it is that draw, kept from it as it was.
            TakeFrom(ref command, was, wasAt);
            moved = was.Edges;
            if (plan.ChecksDamage && !IsAsPlaced(draw, draws.VerticesOf(command), draws.IndicesOf(command)))
                check.NoteTakenDraw();
        }
        else
        {
            moved = Place(ref command, at, draw, was, wasAt, drawn.IsLetGo, seen, inputs);
        }

        if (owner != 0)
        {
            // The draws of one object are held together or not at all, so that its parts never come apart.
            if (!command.IsHeld && drawn.IsHeld)
                held.LetGo(draws, plan.Number, owner, drawn.FirstHeld);

            draws.Runs[owner] = drawn.Count == 0
                ? new OwnerRun(at, 1, true, command.IsHeld, !command.IsHeld, held.Count - (command.IsHeld ? 1 : 0))
                : drawn with
                {
                    Count = drawn.Count + 1, Follows = drawn.Follows && drawn.First + drawn.Count == at, IsHeld = command.IsHeld,
                    IsLetGo = drawn.IsLetGo || !command.IsHeld,
                };
        }

        // Where the shader moves vertices itself, they land where its twin on the processor says, or anywhere in the viewport.
        command.Pixels = state.Pass.KeepsVertices ? command.Edges.Cover(surface)
            : state.Pass.Displacement is { } displacement
                ? Edges.Displaced(draws.VerticesOf(command), surface, state, displacement).Cover(surface)
            : ScreenGeometry.Intersect(surface.Scissor, surface.Viewport);
        draws.Commands.Add(command);
        motion.Note(owner, moved);
        return at;
    }

    /// <summary>
    /// Starts the check of an object's kept draws, the commands from the first to the end, by the object drawn afresh; a
    /// first of -1 checks nothing.
    /// </summary>
    public void StartCheck(int first, int end) => (checking, checkEnd) = (first, end);

    /// <summary>Takes the next draw afresh: one more than were kept, or one unlike its kept draw, fails the check.</summary>
    public void Check(in DrawInput draw) =>
        checking = checking < checkEnd && IsAsKept(checking, draw) ? checking + 1 : checkEnd + 1;

    /// <summary>Ends the check of an object's kept draws: as many as were kept must have come, each as it was kept.</summary>
    public void EndCheck()
    {
        if (checking >= 0 && checking != checkEnd)
            check.NoteTakenDraw();

        checking = -1;
    }

    /// <summary>
    /// Whether a draw placed afresh has the fingerprint and the vertices of the kept draw at a command, for the check of
    /// kept draws: a mesh changed behind its version leaves its fingerprint as it was, but not its vertices.
    /// </summary>
    private bool IsAsKept(int at, in DrawInput draw)
    {
        checkState.Resolve(draw.Look, draw.Pass);
        var (seen, _, inputs) = Identify(checkState, draw, out _);
        ref readonly var kept = ref draws.CommandSpan[at];
        ReadOnlySpan<Vertex> keptVertices = draws.VerticesOf(kept);
        ReadOnlySpan<int> keptTriangles = draws.IndicesOf(kept);
        if (kept.VertexCount != draw.Source.Length || kept.IndexCount != draw.Triangles.Length
            || !IsAsPlaced(draw, keptVertices, keptTriangles))
            return false;

        return kept.Hash == (inputs != 0 ? inputs : DrawHash.Fingerprint(seen, keptVertices, keptTriangles));
    }

    /// <summary>What names a draw's triangles: the name of its source, where they begin in it and how many there are.</summary>
    public static ulong ShapeOf(ulong sourceName, int firstVertex, int indexCount) =>
        DrawHash.Mix(DrawHash.Mix(DrawHash.Seed, sourceName), DrawHash.Pair(firstVertex, indexCount));

    /// <summary>Points a draw at the vertices and triangles of the last frame's draw at a place, which it is.</summary>
    private static void TakeFrom(ref DrawCommand command, in DrawCommand was, int wasAt)
    {
        (command.FirstVertex, command.FirstIndex, command.KeptFrom) = (was.FirstVertex, was.FirstIndex, wasAt + 1);
        (command.Edges, command.Hash, command.Since) = (was.Edges, was.Hash, was.Since);
    }

    /// <summary>
    /// Places a draw's vertices in the store, and its triangles unless it shares those of the draw it follows; holds it where
    /// that draw was, where it moves slowly; gives where it truly is.
    /// </summary>
    private Edges Place(
        ref DrawCommand command, int at, in DrawInput draw, in DrawCommand was, int wasAt, bool isLetGo, ulong seen, ulong inputs)
    {
        // The same triangles of the same mesh are those of the last frame's draw.
        var (vertexCount, indexCount) = (command.VertexCount, command.IndexCount);
        var sharesTriangles = command.Shape != 0 && was.Shape == command.Shape;
        (command.FirstVertex, var firstIndex) = draws.Store.Append(vertexCount, sharesTriangles ? 0 : indexCount);
        command.FirstIndex = sharesTriangles ? was.FirstIndex : firstIndex;
        var placed = draws.VerticesOf(command);
        var corners = draws.CornersOf(command);
        draw.Place(placed);
        var edges = command.Edges = Edges.Of(placed, command.Surface, corners);
        command.Hash = inputs;
        command.IsHeld = wasAt >= 0 && !isLetGo && draws.States[at].Pass.KeepsVertices && edges.IsFinite
            && held.IsHeld(plan, last, was, command, corners);

        var shifted = draws.IndicesOf(command);
        for (var i = 0; !sharesTriangles && i < indexCount; i++)
            shifted[i] = draw.Triangles[i] - draw.FirstVertex;

        if (command.IsHeld)
        {
            // It stays where it was last drawn, its ways out turned as they were; its colours and all else are the new ones.
            // Where all but its placement is as it was (its tone), it is the last frame's draw byte for byte, kept from it.
            command.TrueCorners = draws.KeepTrueCorners(corners);
            var isAsWas = command.Tone != 0 && command.Tone == was.Tone && sharesTriangles;
            held.Hold(command.Owner, at, seen, inputs, placed, isAsWas);
            if (isAsWas)
            {
                draws.Store.Retract(vertexCount);
                TakeFrom(ref command, was, wasAt);
            }
            else
            {
                last.CornersOf(was).CopyTo(corners);
                var lastPlaced = last.VerticesOf(was);
                for (var i = 0; i < placed.Length; i++)
                {
                    placed[i].Position = lastPlaced[i].Position;
                    placed[i].Outward = draw.TurnsWays ? lastPlaced[i].Outward : placed[i].Outward;
                }

                (command.Edges, command.Since, command.Hash) = (was.Edges, was.Since, 0);
            }
        }

        // Vertices made anew, or held with a change, are fingerprinted by what they hold.
        if (command.Hash == 0)
            command.Hash = DrawHash.Fingerprint(seen, draws.VerticesOf(command), shifted);

        return edges;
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
                texture.HeldInFrame = plan.Number;
                readsTextures = true;
                hash = DrawHash.Mix(hash, DrawHash.Pair(texture.InstanceId, texture.ContentVersion));
                hash = DrawHash.Mix(hash, DrawHash.Pair((int)value.X, (int)value.Y));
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
                texture.HeldInFrame = plan.Number;
        }
    }

    /// <summary>Whether the vertices and triangles of a draw are those that placing its source afresh gives.</summary>
    private bool IsAsPlaced(in DrawInput draw, ReadOnlySpan<Vertex> taken, ReadOnlySpan<int> takenTriangles)
    {
        for (var i = 0; i < draw.Triangles.Length; i++)
        {
            if (takenTriangles[i] != draw.Triangles[i] - draw.FirstVertex)
                return false;
        }

        Room.Reserve(ref checkVertices, draw.Source.Length);
        var fresh = checkVertices.AsSpan(0, draw.Source.Length);
        draw.Place(fresh);
        return MemoryMarshal.AsBytes((ReadOnlySpan<Vertex>)fresh).SequenceEqual(MemoryMarshal.AsBytes(taken));
    }

    /// <summary>
    /// What tells a draw apart: a fingerprint of its look on its surface, wherever its vertices are; for a draw of
    /// an object from a named source, also one of all that decides its pixels but where it is placed (its tone: its look,
    /// its source and how much of it, and all that colours its vertices), and one of its tone and its placement (its
    /// inputs). Placing is the same for the same inputs, and a mesh's version changes with its vertices, so the inputs
    /// serve as the fingerprint of the placed draw; a draw held where it was, with the tone of the draw it was held from,
    /// is that draw byte for byte. Vertices made anew have neither, and are fingerprinted by what they hold.
    /// </summary>
    private (ulong Seen, ulong Tone, ulong Inputs) Identify(DrawState state, in DrawInput draw, out bool readsTextures)
    {
        var place = DrawHash.MixSurface(DrawHash.Seed, draw.Surface);
        var seen = DrawHash.Mix(LookHash(state, draw.Pass, draw.Opaque, out readsTextures), place);
        if (draw.Owner == 0 || draw.SourceName == 0)
            return (seen, 0, 0);

        var (tint, tiling) = (draw.Tint, draw.Tiling);
        var ways = (draw.KeepsColors ? 1 : 0) | (draw.TurnsWays ? 2 : 0);
        var tone = DrawHash.Mix(DrawHash.Mix(seen, draw.SourceName), DrawHash.Pair(draw.FirstVertex, ways));
        tone = DrawHash.Mix(tone, DrawHash.Pair(draw.Source.Length, draw.Triangles.Length));
        tone = DrawHash.Mix(DrawHash.Mix(tone, DrawHash.Bits(tint.R, tint.G)), DrawHash.Bits(tint.B, tint.A));
        tone = DrawHash.Mix(DrawHash.Mix(tone, DrawHash.Bits(tiling.X, tiling.Y)), DrawHash.Bits(tiling.Z, tiling.W));
        return (seen, tone, DrawHash.MixAll(tone, MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in draw.ToWorld))));
    }
}
