using System.Runtime.InteropServices;

namespace Quil.Engine;

/// <summary>
/// At rest, the draws of a frame that move slowly and so stay where they were last drawn, with their vertices as they
/// truly are, to be placed there should a draw of the same object not be held.
/// </summary>
internal sealed class HeldDraws
{
    // Something that moves slowly keeps the place where it was last drawn until a vertex of it would step further than a
    // smooth motion does between pictures, or for this many frames at most, so that it is drawn in fewer frames than it
    // moves in, and never stays far from where it is.
    private const float HeldStep = DrawingRate.SmoothStep;
    private const int MostFramesHeld = 15;

    private readonly List<Held> held = [];

    // The vertices of this frame's held draws, placed where they are now.
    private Vertex[] truePlaces = [];
    private int truePlaceCount;

    /// <summary>How many draws this frame has held so far.</summary>
    public int Count => held.Count;

    /// <summary>Starts a frame, which has held nothing yet.</summary>
    public void Begin()
    {
        held.Clear();
        truePlaceCount = 0;
    }

    /// <summary>Gives back the room for true places beyond twice what the last frame held, which only a frame needs.</summary>
    public void Shrink() => Room.ShrinkTo(ref truePlaces, Room.ToKeep(truePlaceCount, 0));

    /// <summary>
    /// Whether a draw stays where its draw in the last drawn frame's list was drawn: when the frame's plan holds slow
    /// motions, it was drawn on the same surface not long ago, and no vertex of it would have gone a step from there by the
    /// next picture, going on as it went since the last, so that its pixels need not change yet.
    /// </summary>
    public bool IsHeld(
        in FramePlan plan, FrameDraws last, in DrawCommand was, in DrawCommand now, ReadOnlySpan<Vector2> corners) =>
        plan.HoldsSlowMotions && was.VertexCount == now.VertexCount && now.VertexCount > 0 && was.Surface == now.Surface
        && plan.Number - was.Since < MostFramesHeld
        && IsWithinStep(last.CornersOf(was), last.TrueCornersOf(was), corners);

    /// <summary>
    /// Notes a draw held at a command, with its fingerprint before its vertices and that of its inputs (0 for vertices made
    /// anew), its vertices as they truly are, and whether it points at the vertices of the draw that it was held from.
    /// </summary>
    public void Hold(int owner, int command, ulong look, ulong inputs, ReadOnlySpan<Vertex> truePlaced, bool sharesVertices)
    {
        var first = truePlaceCount;
        Room.Reserve(ref truePlaces, first + truePlaced.Length);
        truePlaceCount += truePlaced.Length;
        truePlaced.CopyTo(truePlaces.AsSpan(first));
        held.Add(new Held(owner, command, look, inputs, first, sharesVertices));
    }

    /// <summary>
    /// Places where they are now the draws of an owner that were held earlier in this frame's list, from the one given on,
    /// since another draw of it is not; those already sent to the screen stay as they were sent.
    /// </summary>
    public void LetGo(FrameDraws draws, int frame, int owner, int firstHeld)
    {
        var commands = draws.CommandSpan;
        foreach (var draw in CollectionsMarshal.AsSpan(held)[firstHeld..])
        {
            ref var command = ref commands[draw.Command];
            if (draw.Owner != owner || command.IsDrawn)
                continue;

            // A draw that pointed at the last frame's vertices gets room of its own.
            if (draw.SharesVertices)
                (command.FirstVertex, _) = draws.Store.Append(command.VertexCount, 0);

            var placed = draws.VerticesOf(command);
            truePlaces.AsSpan(draw.FirstPlace, placed.Length).CopyTo(placed);
            var edges = Edges.Of(placed, command.Surface, draws.CornersOf(command));
            command.Pixels = edges.Cover(command.Surface);
            command.Hash = draw.Inputs != 0 ? draw.Inputs : DrawHash.Fingerprint(draw.Look, placed, draws.IndicesOf(command));
            (command.Edges, command.Since, command.IsHeld, command.KeptFrom) = (edges, frame, false, 0);
        }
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

    /// <summary>
    /// A held draw: whose, which command, its fingerprint before its vertices and that of its inputs, where its true vertices
    /// begin, and whether it points at the vertices of the draw that it was held from.
    /// </summary>
    private readonly record struct Held(int Owner, int Command, ulong Look, ulong Inputs, int FirstPlace, bool SharesVertices);
}
