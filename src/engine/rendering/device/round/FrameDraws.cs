using System.Runtime.InteropServices;

namespace Quil.Engine;

/// <summary>
/// The draw list of one frame of the screen: its draws and fills in order, pointing at their placed vertices, corners on
/// the screen and triangles in the round's <see cref="DrawStore"/>, and where the draws of each object lie in it. The
/// round keeps two, this frame's and the last drawn one's. What only some draws need lies apart, packed: the true corners
/// of the draws that are held.
/// </summary>
internal sealed class FrameDraws(DrawStore store)
{
    private Vector2[] heldCorners = [];
    private int heldCornerCount;

    public List<DrawCommand> Commands { get; } = [];

    /// <summary>The looks of the draws, each at its command's place.</summary>
    public List<DrawState> States { get; } = [];

    /// <summary>Where each object's draws lie among the commands, and what the recorder noted of them as they came.</summary>
    public Dictionary<int, OwnerRun> Runs { get; } = [];

    public Span<DrawCommand> CommandSpan => CollectionsMarshal.AsSpan(Commands);

    public void Clear()
    {
        Commands.Clear();
        Runs.Clear();
        heldCornerCount = 0;
    }

    /// <summary>Where the draws' vertices, corners and triangles lie, which new draws make room in.</summary>
    public DrawStore Store => store;

    /// <summary>The look of the command at an index, made when first needed and then reused.</summary>
    public DrawState StateAt(int at)
    {
        while (States.Count <= at)
            States.Add(new DrawState());

        return States[at];
    }

    /// <summary>The command of an object's draw at a place among its draws, when its draws follow one another; -1 if none.</summary>
    public int CommandOf(int owner, int place) =>
        owner != 0 && Runs.TryGetValue(owner, out var run) && run.Follows && place < run.Count ? run.First + place : -1;

    /// <summary>
    /// Gives back the room that a busier scene left behind, keeping room for twice what this frame holds, so that the next
    /// frames of the scene grow nothing again.
    /// </summary>
    public void Shrink()
    {
        var keep = Room.ToKeep(Commands.Count, 0);
        Commands.Capacity = Math.Min(Commands.Capacity, keep);
        Runs.TrimExcess(Room.ToKeep(Runs.Count, 0));

        // The looks that no draw of the list names, past its draws or at its fills, hold what drew there before, such as the
        // textures of a busier scene, which they would keep alive.
        if (States.Count > keep)
        {
            States.RemoveRange(keep, States.Count - keep);
            States.Capacity = keep;
        }

        for (var i = 0; i < States.Count; i++)
        {
            if (i >= Commands.Count || Commands[i].IsClear)
                States[i].Forget();
        }

        Room.ShrinkTo(ref heldCorners, Room.ToKeep(heldCornerCount, 0));
    }

    /// <summary>Keeps where a held draw's vertices truly are on the screen; gives where they lie, for its command.</summary>
    public int KeepTrueCorners(ReadOnlySpan<Vector2> corners)
    {
        var first = heldCornerCount;
        Room.Reserve(ref heldCorners, first + corners.Length);
        corners.CopyTo(heldCorners.AsSpan(first));
        heldCornerCount += corners.Length;
        return first;
    }

    /// <summary>Where the vertices of an object's draw truly are on the screen: where it is drawn, unless it is held.</summary>
    public ReadOnlySpan<Vector2> TrueCornersOf(in DrawCommand command) => command.IsHeld
        ? heldCorners.AsSpan(command.TrueCorners, command.VertexCount)
        : CornersOf(command);

    /// <summary>A draw's placed vertices in the world.</summary>
    public Span<Vertex> VerticesOf(in DrawCommand command) => store.Vertices(command.FirstVertex, command.VertexCount);

    /// <summary>A draw's triangles, numbered from its first vertex.</summary>
    public Span<int> IndicesOf(in DrawCommand command) => store.Indices(command.FirstIndex, command.IndexCount);

    /// <summary>Where a draw's vertices are drawn on the screen, in pixels; where a held draw was last drawn.</summary>
    public Span<Vector2> CornersOf(in DrawCommand command) => store.Corners(command.FirstVertex, command.VertexCount);
}

/// <summary>
/// An object's draws in a frame: where the first lies among the commands, how many there are and whether they follow one
/// another; whether all of them so far were held, or else whether any was drawn where it is now; and where its held draws
/// begin among the frame's held ones.
/// </summary>
internal readonly record struct OwnerRun(int First, int Count, bool Follows, bool IsHeld, bool IsLetGo, int FirstHeld);
