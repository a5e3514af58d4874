namespace Quil.Engine;

// Damage: which pixels of the screen two frames' draw lists leave changed (FrameComparison, RectangleCover), the geometry
// it measures with (Edges, ScreenGeometry), and the check of the kept picture against a whole one, which also counts the
// kept draws that their objects drawn afresh contradict (DamageCheck). It reads the lists; only the check draws, each
// command through the replay's draw of it into a texture, and reads pixels from the device.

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
    // Past this share of the screen one rectangle costs no more fill than several. Never turning to one read the same
    // within the noise, at rest and in play, in two runs of the seven screens.
    private const float WholeScreenShare = 0.6f;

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
        foreach (ref readonly var command in commands)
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
                (matched[candidate], matchedUpTo) = (true, candidate);
            else
                AddChange(command.Pixels, at, false, screen);

            at++;
        }

        for (var i = 0; i < lastCommands.Length; i++)
        {
            if (!matched[i])
                AddChange(lastCommands[i].Pixels, i, true, screen);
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

    /// <summary>Notes that a draw changed all the pixels of the screen that it can touch.</summary>
    private void AddChange(RectInt pixels, int at, bool isGone, RectInt screen)
    {
        var area = ScreenGeometry.Intersect(pixels, screen);
        if (area.Width <= 0 || area.Height <= 0)
            return;

        cover.Add(area);
        Changes.Add((at, isGone, area));
    }
}
