using System.Runtime.InteropServices;

namespace Quil.Engine;

// Compositing: drawing the changed rectangles again from the list (ScreenReplay), in the parts that the still layer cuts
// them into (ReplayParts, StillLayer, TileRegions). It calls the batcher, the device for fills, and damage's geometry and
// comparison, which the still layer follows.

/// <summary>
/// Draws a frame's recorded draws of the screen through the batcher: all of them, or those that can touch a changed
/// rectangle, with the scissor, and of a large mesh only the triangles that reach into it.
/// </summary>
internal sealed class ScreenReplay(Batcher batcher)
{
    // A mesh with fewer triangles than this goes whole into every rectangle that it touches.
    private const int FewestTrianglesToCut = 8;

    // A draw whose corners span more than so many times the pixels that it can touch is cut to those even where it is
    // drawn whole.
    private const double FarOutside = 2;

    private readonly List<int> found = [];
    private int[] keptAs = [];
    private int[] keptIn = [];
    private int keeping;

    /// <summary>Draws one recorded draw or fill as it was recorded.</summary>
    public void Draw(FrameDraws draws, int at)
    {
        ref var command = ref draws.CommandSpan[at];
        command.IsDrawn = true;
        if (command.IsClear)
        {
            batcher.Flush();
            Host.Current.Graphics.Clear(null, command.Pixels, command.Color);
            return;
        }

        batcher.Replay(
            command.Surface, draws.States[command.State], command.IsOpaque, command.Coverage, draws.VerticesOf(command),
            draws.IndicesOf(command));
    }

    /// <summary>
    /// Draws, within a rectangle of the screen, what of the frame touches it and was not drawn yet: from the bottom of the
    /// list, or from a given draw, below which the rectangle was drawn already; up to a given draw, and on the screen or
    /// into a picture of its size.
    /// </summary>
    public void Replay(FrameDraws draws, RectInt area, int first = 0, int end = int.MaxValue, RenderTexture? target = null)
    {
        var commands = draws.CommandSpan;
        end = Math.Min(end, commands.Length);
        foreach (ref var command in commands[Math.Min(first, end)..end])
        {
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
            var state = draws.States[command.State];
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
    /// Whether a draw reaches far beyond the pixels that it can touch, as a backdrop made for a camera that roams does, so
    /// that most of its triangles lie outside the screen or the scissor however large a rectangle it is drawn into.
    /// </summary>
    private static bool ReachesFarOutside(in DrawCommand command)
    {
        var (edges, pixels) = (command.Edges, command.Pixels);
        return edges.IsFinite
            && (double)(edges.Right - edges.Left) * (edges.Top - edges.Bottom) > FarOutside * pixels.Width * pixels.Height;
    }

    /// <summary>
    /// Finds the triangles of a draw that can touch a rectangle, into found: a large mesh that reaches into many small
    /// rectangles is sent whole to none of them. What is left out lies wholly outside the scissor, so the pixels within it
    /// are the same.
    /// </summary>
    private void FindWithin(FrameDraws draws, ref DrawCommand command, RectInt area)
    {
        found.Clear();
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
        if (keptAs.Length < command.VertexCount)
        {
            keptAs = new int[Math.Max(command.VertexCount, keptAs.Length * 2)];
            keptIn = new int[keptAs.Length];
            keeping = 0;
        }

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
