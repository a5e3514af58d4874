namespace Quil.Engine;

// Compositing: drawing the changed rectangles again from the list (ScreenReplay), in the parts that the still layer cuts
// them into (ReplayParts, StillLayer, TileRegions). It calls the batcher, the device for fills, damage's geometry and
// comparison, which the still layer follows, and a texture that it draws into, which counts the change; the still
// layer's picture of an old size is destroyed at the next safe point, between frames, rather than freed through the round
// from inside it.

/// <summary>
/// Draws a frame's recorded draws of the screen through the batcher: all of them, or those that can touch a changed
/// rectangle, with the scissor, from the last fill that hides everything before it there. A draw goes whole into each
/// rectangle that it touches: the rasterizer passes over triangles outside the scissor for less than picking them out.
/// </summary>
internal sealed class ScreenReplay(Batcher batcher)
{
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

            batcher.Replay(
                command.Surface with { Scissor = inside, Target = target }, draws.States[at], command.IsOpaque,
                command.Coverage, draws.VerticesOf(command), draws.IndicesOf(command));
        }

        // Once the whole screen is drawn, nothing is left to draw again.
        if (target is null && area == Surface.AreaOf(null) && end == commands.Length)
        {
            foreach (ref var command in commands)
                command.IsDrawn = true;
        }
    }

    /// <summary>
    /// The first draw that can be seen in a rectangle, looking no lower than a given draw and below an end: the last fill
    /// that covers all of it hides every draw before it there; -1 where none at or above the given draw does.
    /// </summary>
    public static int FirstSeenIn(FrameDraws draws, RectInt area, int lowest, int end = int.MaxValue)
    {
        var commands = draws.CommandSpan;
        for (var i = Math.Min(end, commands.Length) - 1; i >= Math.Max(lowest, 0); i--)
        {
            ref readonly var command = ref commands[i];
            if (command.IsClear && !command.IsDrawn && ScreenGeometry.Contains(command.Pixels, area)
                && ScreenGeometry.Contains(command.Surface.Scissor, area))
                return i;
        }

        return -1;
    }
}
