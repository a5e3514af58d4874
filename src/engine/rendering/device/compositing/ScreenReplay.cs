using System.Runtime.InteropServices;

namespace Quil.Engine;

// Compositing: drawing the changed rectangles again from the list (ScreenReplay, TriangleIndex), in the parts that the still
// layer cuts them into (ReplayParts, StillLayer, TileRegions). It calls the batcher, the device for fills, damage's
// geometry and comparison, which the still layer follows, the frame's draws for the boxes of their triangles, which it
// finds as it needs them, and a texture that it draws into, which counts the change; the still layer's picture of an old size is destroyed at the
// next safe point, between frames, rather than freed through the round from inside it.

/// <summary>
/// Draws a frame's recorded draws of the screen through the batcher: all of them, or those that can touch a changed
/// rectangle, with the scissor, from the last that hides everything before it there.
/// </summary>
internal sealed class ScreenReplay(Batcher batcher)
{
    // A mesh with fewer triangles than this goes whole into every rectangle that it touches; one with at least the
    // second has its triangles indexed by band of the screen, kept while the draw stays in the frame's list.
    private const int FewestTrianglesToCut = 8;
    private const int FewestTrianglesToIndex = 64;

    // A draw whose corners span more than so many times the pixels that it can touch is cut to those even where it is
    // drawn whole.
    private const double FarOutside = 2;

    private readonly Dictionary<ulong, TriangleIndex> indexes = [];
    // In order of capacity.
    private readonly List<TriangleIndex> spareIndexes = [];
    private readonly List<int> found = [];
    // The large draws looked into in this frame and in the last, by fingerprint: one is indexed when it is looked into
    // again, in the same frame or the next, since an index costs more to make than one look through the boxes of its
    // triangles, and a draw that changes every frame is mostly looked into once.
    private HashSet<ulong> lookedInNow = [];
    private HashSet<ulong> lookedInLast = [];

    private int[] keptAs = [];
    private int[] keptIn = [];
    private int keeping;

    /// <summary>
    /// Draws one recorded draw or fill as it was recorded: on the screen, where it is then drawn, or into a picture of its
    /// size, which leaves the frame as it was.
    /// </summary>
    public void Draw(FrameDraws draws, int at, RenderTexture? target = null)
    {
        ref var command = ref draws.CommandSpan[at];
        command.IsDrawn |= target is null;
        if (command.IsClear)
        {
            batcher.Flush();
            Host.Current.Graphics.Clear(target, command.Pixels, command.Color);
            return;
        }

        batcher.Replay(
            command.Surface with { Target = target }, draws.States[at], command.IsOpaque, command.Coverage,
            draws.VerticesOf(command), draws.IndicesOf(command));
    }

    /// <summary>
    /// Draws, within a rectangle of the screen, what of the frame can be seen there and was not drawn yet: from the first
    /// draw seen there, or from a given one, below which the rectangle was drawn already; up to a given draw, and on the
    /// screen or into a picture of its size.
    /// </summary>
    public void Replay(FrameDraws draws, RectInt area, int first = -1, int end = int.MaxValue, RenderTexture? target = null)
    {
        var commands = draws.CommandSpan;
        end = Math.Min(end, commands.Length);
        first = first >= 0 ? first : Math.Max(FirstSeenIn(draws, area, 0, end), 0);
        for (var at = first; at < end; at++)
        {
            ref var command = ref commands[at];

            // What was drawn on the screen already is drawn into a picture all the same.
            if ((command.IsDrawn && target is null) || !command.Pixels.Overlaps(area))
                continue;

            var inside = ScreenGeometry.Intersect(command.Surface.Scissor, area);
            if (command.IsClear)
            {
                batcher.Flush();
                Host.Current.Graphics.Clear(target, ScreenGeometry.Intersect(command.Pixels, area), command.Color);
                target?.CountChange();
                continue;
            }

            var surface = command.Surface with { Scissor = inside, Target = target };
            var state = draws.States[at];
            if (state.Pass.KeepsVertices && command.IndexCount >= 3 * FewestTrianglesToCut
                && (!ScreenGeometry.Contains(inside, command.Pixels) || ReachesFarOutside(command)))
            {
                FindWithin(draws, ref command, inside);
                if (found.Count == 0)
                    continue;

                // Where two thirds of its triangles or more reach the part, the draw is sent whole: picking them costs more
                // than the driver's setup of the few that lie outside.
                if (3 * found.Count < 2 * (command.IndexCount / 3))
                {
                    SendFound(surface, draws, state, command);
                    continue;
                }
            }

            batcher.Replay(surface, state, command.IsOpaque, command.Coverage, draws.VerticesOf(command), draws.IndicesOf(command));
        }

        // Once the whole screen is drawn, nothing is left to draw again.
        if (target is null && area == Surface.AreaOf(null) && end == commands.Length)
        {
            foreach (ref var command in commands)
                command.IsDrawn = true;
        }
    }

    /// <summary>
    /// The first draw that can be seen in a rectangle, looking no lower than a given draw and below an end: the last fill,
    /// or the last draw of opaque triangles, that covers all of it hides every draw before it there, since it sets each
    /// pixel whatever was under it; -1 where none at or above the given draw does.
    /// </summary>
    public static int FirstSeenIn(FrameDraws draws, RectInt area, int lowest, int end = int.MaxValue)
    {
        var commands = draws.CommandSpan;
        for (var i = Math.Min(end, commands.Length) - 1; i >= Math.Max(lowest, 1); i--)
        {
            ref var command = ref commands[i];
            if (command.IsDrawn || !ScreenGeometry.Contains(command.Pixels, area) || !ScreenGeometry.Contains(command.Surface.Scissor, area))
                continue;

            if (command.IsClear || (command.IsOpaque && draws.States[i].Pass.KeepsVertices && Covers(draws, ref command, area)))
                return i;
        }

        return -1;
    }

    /// <summary>Whether a recorded draw is a fill that covers all of a rectangle.</summary>
    public static bool IsFillOf(FrameDraws draws, RectInt area, int at)
    {
        ref readonly var command = ref draws.CommandSpan[at];
        return command.IsClear && ScreenGeometry.Contains(command.Pixels, area) && ScreenGeometry.Contains(command.Surface.Scissor, area);
    }

    /// <summary>
    /// Whether a draw reaches far beyond the pixels that it can touch, as a backdrop made for a camera that roams does, so
    /// that most of its triangles lie outside the screen or the scissor however large a rectangle it is drawn into.
    /// </summary>
    private static bool ReachesFarOutside(in DrawCommand command)
    {
        var (edges, pixels) = (command.Edges, command.Pixels);
        return edges.IsFinite
            && (double)(edges.Right - edges.Left) * (edges.Top - edges.Bottom) > FarOutside * pixels.Width * pixels.Height;
    }

    /// <summary>Whether one of a draw's triangles, or a quad of two, holds the whole rectangle, so that its every pixel is drawn.</summary>
    private static bool Covers(FrameDraws draws, ref DrawCommand command, RectInt area)
    {
        var corners = draws.CornersOf(command);
        var placed = draws.VerticesOf(command);
        ReadOnlySpan<int> triangles = draws.IndicesOf(command);
        var toClip = command.Surface.WorldToClip;
        ReadOnlySpan<Vector2> rectangle = [new(area.X, area.Y), new(area.XMax, area.Y), new(area.XMax, area.YMax), new(area.X, area.YMax)];
        if (command.VertexCount == 4 && triangles.Length == 6 && ScreenGeometry.IsConvexQuad(corners, triangles)
            && ScreenGeometry.IsWithinDepth(toClip, placed, triangles))
        {
            foreach (var point in rectangle)
            {
                if (!ScreenGeometry.IsWithin(corners, triangles[..3], point) && !ScreenGeometry.IsWithin(corners, triangles[3..], point))
                    return false;
            }

            return true;
        }

        var boxes = draws.BoxesOf(ref command);
        for (var t = 0; t < boxes.Length; t++)
        {
            var box = boxes[t];
            if (box.Left > area.X || box.Bottom > area.Y || box.Right < area.XMax || box.Top < area.YMax)
                continue;

            var triangle = triangles.Slice(3 * t, 3);
            if (ScreenGeometry.IsWithinDepth(toClip, placed, triangle) && ScreenGeometry.IsWithin(corners, triangle, rectangle[0])
                && ScreenGeometry.IsWithin(corners, triangle, rectangle[1]) && ScreenGeometry.IsWithin(corners, triangle, rectangle[2])
                && ScreenGeometry.IsWithin(corners, triangle, rectangle[3]))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Ends a frame: lets go of the indexes of the draws that are no longer in its list, which no later frame looks into. One
    /// that changes every frame has a fingerprint of its own in each, so its index goes at once, for the next frame to reuse:
    /// kept for two more frames, the indexes of a screen whose moving draws grew in number were made anew in most frames.
    /// </summary>
    public void EndFrame(FrameDraws draws, int number)
    {
        (lookedInLast, lookedInNow) = (lookedInNow, lookedInLast);
        lookedInNow.Clear();
        foreach (ref readonly var command in draws.CommandSpan)
        {
            if (command.IndexCount >= 3 * FewestTrianglesToIndex && indexes.TryGetValue(command.Hash, out var listed))
                listed.UsedIn = number;
        }

        // A dictionary lets its entries be removed as it is walked.
        foreach (var (hash, index) in indexes)
        {
            if (index.UsedIn != number)
            {
                spareIndexes.Insert(FirstSpareOfAtLeast(index.Capacity), index);
                indexes.Remove(hash);
            }
        }
    }

    /// <summary>The index of a large draw's triangles, found by its fingerprint, which decides where they lie.</summary>
    private TriangleIndex IndexOf(FrameDraws draws, ref DrawCommand command)
    {
        var triangles = command.IndexCount / 3;
        if (!indexes.TryGetValue(command.Hash, out var index) || index.Triangles != triangles)
        {
            // The spare that fits most tightly, or else the largest, so that a draw that changes every frame makes nothing new:
            // the first with room enough gave a small draw the room of a large one, whose index then grew a small spare.
            if (index is null && spareIndexes.Count > 0)
            {
                var spare = Math.Min(FirstSpareOfAtLeast(triangles), spareIndexes.Count - 1);
                index = spareIndexes[spare];
                spareIndexes.RemoveAt(spare);
            }

            index ??= new TriangleIndex();

            index.Build(draws.BoxesOf(ref command), Surface.AreaOf(null).Height);
            indexes[command.Hash] = index;
        }

        return index;
    }

    /// <summary>Where the spares, kept in order of capacity, first have room for a number of triangles; their count if none has.</summary>
    private int FirstSpareOfAtLeast(int triangles)
    {
        var (low, high) = (0, spareIndexes.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = spareIndexes[middle].Capacity < triangles ? (middle + 1, high) : (low, middle);
        }

        return low;
    }

    /// <summary>
    /// Finds the triangles of a draw that can touch a rectangle, into found: a large mesh that reaches into many small
    /// rectangles is sent whole to none of them. What is left out lies wholly outside the scissor, so the pixels within it
    /// are the same.
    /// </summary>
    private void FindWithin(FrameDraws draws, ref DrawCommand command, RectInt area)
    {
        found.Clear();
        var hash = command.Hash;
        if (command.IndexCount >= 3 * FewestTrianglesToIndex
            && (indexes.ContainsKey(hash) || lookedInLast.Contains(hash) || !lookedInNow.Add(hash)))
        {
            IndexOf(draws, ref command).Within(area, found);
            return;
        }

        var boxes = draws.BoxesOf(ref command);
        for (var t = 0; t < boxes.Length; t++)
        {
            if (boxes[t].Overlaps(area))
                found.Add(t);
        }
    }

    /// <summary>Sends the triangles found of a draw, with the vertices that they use, each once, straight into the batcher's call.</summary>
    private void SendFound(in Surface surface, FrameDraws draws, DrawState state, in DrawCommand command)
    {
        Room.Reserve(ref keptAs, command.VertexCount);
        Room.Reserve(ref keptIn, command.VertexCount);

        // A vertex's slot in keptAs holds its number in the call while keptIn holds this pass's number.
        if (++keeping == int.MaxValue)
        {
            Array.Clear(keptIn);
            keeping = 1;
        }

        var picked = CollectionsMarshal.AsSpan(found);
        var mostVertices = Math.Min(3 * picked.Length, command.VertexCount);
        var vertices = batcher.Reserve(
            surface, state, command.IsOpaque, command.Coverage, mostVertices, 3 * picked.Length, out var indices, out var shift);
        ReadOnlySpan<Vertex> from = draws.VerticesOf(command);
        ReadOnlySpan<int> source = draws.IndicesOf(command);
        Span<int> marks = keptIn, places = keptAs;
        var (indexTotal, vertexTotal) = (0, 0);
        foreach (var t in picked)
        {
            foreach (var v in source.Slice(3 * t, 3))
            {
                if (marks[v] != keeping)
                {
                    (marks[v], places[v]) = (keeping, shift + vertexTotal);
                    vertices[vertexTotal++] = from[v];
                }

                indices[indexTotal++] = places[v];
            }
        }

        batcher.GiveBack(mostVertices - vertexTotal);
    }
}
