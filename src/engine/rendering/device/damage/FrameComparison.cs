namespace Quil.Engine;

// Damage: which pixels of the screen two frames' draw lists leave changed (FrameComparison, RectangleCover), the geometry
// it measures with (Edges, ScreenGeometry, TriangleBox), and the check of the kept picture against a whole one and of
// kept draws against their objects drawn afresh (DamageCheck). It reads the lists; only the check draws, through the
// batcher, and reads pixels from the device.

/// <summary>
/// Compares a frame's draw list with the last drawn frame's and gives the rectangles that changed. What changed is known
/// from the draw lists' notes: a draw of an object that was kept from the last frame, as its list found nothing of it
/// changed, is matched with the draw it was kept from; every other draw of an object is new, and the last frame's draws
/// that nothing matched are gone, so a changed object damages where it was and where it is. Draws that no object owns,
/// the fills and the immediate draws, are matched by their fingerprints among the last frame's own. Those that are new,
/// gone or moved in the order changed the pixels they can touch. A pixel outside them sees the same draws in the same
/// order as before, so it keeps its colour.
/// </summary>
internal sealed class FrameComparison
{
    // Past this share of the screen one rectangle costs no more fill than several.
    private const float WholeScreenShare = 0.6f;

    // A draw that covers more than this share of the screen is looked at more closely: its triangles may lie in a few small
    // groups far apart, as a particle system's do, and then only those groups count as changed. At most so many groups.
    private const float LooseDrawShare = 0.05f;
    private const int MostPieces = 256;

    private readonly Dictionary<ulong, int> firstOfHash = [];
    private readonly RectangleCover cover = new();
    private int[] nextOfHash = [];
    private bool[] matched = [];
    private int[] matches = [];
    private int count;

    /// <summary>
    /// The rectangles that the last comparison found changed, each with the draw that changed it: its place in this frame's
    /// list, or, for a draw that is gone, in the last frame's.
    /// </summary>
    public List<(int At, bool IsGone, RectInt Area)> Changes { get; } = [];

    /// <summary>For each draw of the frame last compared, the place of the last frame's draw that it was matched with; -1 if none.</summary>
    public ReadOnlySpan<int> Matches => matches.AsSpan(0, count);

    /// <summary>
    /// Finds the rectangles where this frame's draws differ from the last's, which never overlap. A draw kept from the last
    /// frame is matched with the draw it was kept from, unless the order moved it ahead of one matched before it; a draw
    /// that no object owns is matched by its fingerprint among the last frame's draws that no object owns.
    /// </summary>
    public void Compare(FrameDraws draws, FrameDraws last, RectInt screen, List<RectInt> changed)
    {
        cover.Clear();
        Changes.Clear();
        firstOfHash.Clear();
        var commands = draws.CommandSpan;
        var lastCommands = last.CommandSpan;
        count = commands.Length;
        Room.Reserve(ref matches, count);
        Room.Reserve(ref nextOfHash, lastCommands.Length);
        Room.Reserve(ref matched, lastCommands.Length);

        for (var i = lastCommands.Length - 1; i >= 0; i--)
        {
            matched[i] = false;
            if (lastCommands[i].Owner != 0)
                continue;

            nextOfHash[i] = firstOfHash.TryGetValue(lastCommands[i].Hash, out var next) ? next : -1;
            firstOfHash[lastCommands[i].Hash] = i;
        }

        var (matchedUpTo, at) = (-1, 0);
        foreach (ref var command in commands)
        {
            var candidate = -1;
            if (command.KeptFrom > 0)
            {
                candidate = command.KeptFrom - 1 > matchedUpTo ? command.KeptFrom - 1 : -1;
            }
            else if (command.Owner == 0)
            {
                candidate = firstOfHash.TryGetValue(command.Hash, out var first) ? first : -1;
                while (candidate >= 0 && candidate <= matchedUpTo)
                    candidate = nextOfHash[candidate];

                if (candidate >= 0)
                    firstOfHash[command.Hash] = nextOfHash[candidate];
            }

            matches[at] = candidate;
            if (candidate >= 0)
            {
                matched[candidate] = true;
                matchedUpTo = candidate;

                // The same fingerprint means the same triangles in the same places, so the same pieces.
                ref readonly var before = ref lastCommands[candidate];
                (command.FirstPiece, command.PieceCount) = (draws.Pieces.Count, before.PieceCount);
                for (var i = before.FirstPiece; i < before.FirstPiece + before.PieceCount; i++)
                    draws.Pieces.Add(last.Pieces[i]);
            }
            else
            {
                Split(draws, ref command, screen);
                AddChange(command, at, false, draws.Pieces, screen);
            }

            at++;
        }

        for (var i = 0; i < lastCommands.Length; i++)
        {
            if (!matched[i])
                AddChange(lastCommands[i], i, true, last.Pieces, screen);
        }

        cover.Join(screen, changed);
        var area = 0L;
        foreach (var rectangle in changed)
            area += (long)rectangle.Width * rectangle.Height;

        if (area > WholeScreenShare * screen.Width * screen.Height)
        {
            changed.Clear();
            changed.Add(screen);
        }
    }

    /// <summary>Splits every draw of a frame drawn whole, so that the next frame can find its pieces.</summary>
    public void SplitAll(FrameDraws draws, RectInt screen)
    {
        count = 0;
        Changes.Clear();
        foreach (ref var command in draws.CommandSpan)
            Split(draws, ref command, screen);
    }

    /// <summary>
    /// Splits a draw that covers much of the screen into the rectangles of its groups of triangles, each group those that
    /// follow one another and touch, when they cover far less than the whole; otherwise it stays whole, with no pieces.
    /// </summary>
    private static void Split(FrameDraws draws, ref DrawCommand command, RectInt screen)
    {
        var pixels = command.Pixels;
        if (command.IsClear || !draws.States[command.State].Pass.KeepsVertices
            || (long)pixels.Width * pixels.Height <= LooseDrawShare * screen.Width * screen.Height)
            return;

        var pieces = draws.Pieces;
        var (first, area, budget) = (pieces.Count, 0L, (long)pixels.Width * pixels.Height / 2);
        var group = default(RectInt);
        var surface = command.Surface;
        foreach (var box in draws.BoxesOf(ref command))
        {
            // A triangle that reaches behind the eye may cover anything.
            if (box == TriangleBox.Everywhere)
            {
                pieces.RemoveRange(first, pieces.Count - first);
                return;
            }

            var cover = ScreenGeometry.Intersect(ScreenGeometry.Intersect(box.Pixels, surface.Scissor), surface.Viewport);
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

    /// <summary>Notes where a draw changed: its pieces, if it was split into them, or else all that it covers.</summary>
    private void AddChange(in DrawCommand command, int at, bool isGone, List<RectInt> pieces, RectInt screen)
    {
        if (command.PieceCount == 0)
            AddChange(ScreenGeometry.Intersect(command.Pixels, screen), at, isGone);

        for (var i = command.FirstPiece; i < command.FirstPiece + command.PieceCount; i++)
            AddChange(ScreenGeometry.Intersect(pieces[i], screen), at, isGone);
    }

    private void AddChange(RectInt area, int at, bool isGone)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;

        cover.Add(area);
        Changes.Add((at, isGone, area));
    }
}
