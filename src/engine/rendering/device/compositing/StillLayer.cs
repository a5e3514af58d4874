namespace Quil.Engine;

/// <summary>
/// What stays still at the bottom of the screen's picture, drawn once into a texture of its own, tile by tile: each tile of
/// the screen holds the start of the draw list up to its own edge, just below the lowest draw that changed there of late,
/// so that a mover low in the list holds back only the tiles that it reaches. A changed rectangle then costs a copy from
/// the layer and the draws above the edges of its tiles, rather than every draw that reaches it again. A draw below a
/// tile's edge that changes lets go of what the tile held, so that it is drawn from its bottom; a moment later the edges
/// rise to the lowest draw that changed in each tile meanwhile, drawing only the draws in between. Only where the screen has
/// one sample a pixel: a copy of averaged samples is not what drawing them again gives at an edge drawn over later.
/// </summary>
internal sealed class StillLayer(Batcher batcher, ScreenReplay replayer)
{
    // The edges rise once in so many drawn frames, to the lowest draw that changed in each tile meanwhile: the watch lasts
    // so many times the frames from the last drawn one to this one, so that frames left out between pictures do not
    // shorten it. A tile where nothing changed rises no higher than the lowest draw that changed anywhere, so that a mover
    // that comes into it finds its edge below it, rather than the tile letting go of what it held. Watches of 4 and of 16
    // frames took the seven screens at rest 1.3 to 2.5 % more of the processor, in two runs: as much, within the noise.
    // A screen where nothing changed needs no layer yet, nor one of fewer triangles than this, which cost less to draw
    // again than a copy does.
    private const int StillFrames = 8;
    private const int FewestTriangles = 256;
    private const long Unchanged = long.MaxValue;

    private readonly Vertex[] corners = new Vertex[4];
    private readonly TileRegions tiles = new();
    private readonly List<(RectInt Area, long Key)> regions = [];
    private Material? copy;
    private RenderTexture? picture;
    private int[] edges = [];
    private long[] lowest = [];
    private int[] lastToNow = [];
    private long lowestAnywhere = Unchanged;
    private int watchedSince;
    private bool isHeld;

    /// <summary>
    /// Lets go of what the layer holds, for a frame whose list was not compared with the last; the watch for the next rise
    /// starts after the frame of that number.
    /// </summary>
    public void Forget(int watchedSince)
    {
        Array.Clear(edges);
        Array.Fill(lowest, Unchanged);
        (lowestAnywhere, this.watchedSince, isHeld) = (Unchanged, watchedSince, false);
    }

    /// <summary>
    /// Follows a compared frame, drawn after the frame of the last number: moves each tile's edge to the same draw in this
    /// frame's list, and where a draw below it changed, lets go of what the tile held until the edges next rise.
    /// </summary>
    public void Follow(int lastCount, FrameComparison comparison, in FramePlan plan, int lastDrawn)
    {
        if (!Fits(plan, makesPicture: false, lastDrawn))
            return;

        // The place in this frame's list just after the last draw matched below each place of the last frame's.
        Room.Reserve(ref lastToNow, lastCount + 1);
        var (place, next) = (0, 0);
        var matches = comparison.Matches;
        for (var at = 0; at < matches.Length; at++)
        {
            if (matches[at] < 0)
                continue;

            lastToNow.AsSpan(next, matches[at] + 1 - next).Fill(place);
            (next, place) = (matches[at] + 1, at + 1);
        }

        lastToNow.AsSpan(next, lastCount + 1 - next).Fill(place);

        // A draw gone from below an edge, where it was drawn into the layer.
        foreach (var (at, isGone, area) in comparison.Changes)
        {
            if (isGone)
                Note(area, at);
        }

        for (var i = 0; i < edges.Length; i++)
        {
            edges[i] = lastToNow[Math.Min(edges[i], lastCount)];
            lowest[i] = lowest[i] == Unchanged ? Unchanged : lastToNow[(int)Math.Min(lowest[i], lastCount)];
        }

        lowestAnywhere = lowestAnywhere == Unchanged ? Unchanged : lastToNow[(int)Math.Min(lowestAnywhere, lastCount)];
        foreach (var (at, isGone, area) in comparison.Changes)
        {
            if (!isGone)
                Note(area, at);
        }
    }

    /// <summary>How many draws of the start of the list the layer holds in a tile of the screen.</summary>
    public int EdgeOf(int tile) => isHeld && tile < edges.Length ? edges[tile] : 0;

    /// <summary>Copies a rectangle of the layer to the same place on the screen, in a draw that copies of others join.</summary>
    public void Show(RectInt area, RectInt screen)
    {
        var (width, height) = ((float)screen.Width, (float)screen.Height);
        for (var i = 0; i < 4; i++)
        {
            var (x, y) = (i is 0 or 3 ? area.X : area.XMax, i < 2 ? area.Y : area.YMax);
            corners[i] = new Vertex(new Vector3(x, y, 0), Color.White, new Vector2(x / width, y / height));
        }

        var surface = new Surface(null, screen, Matrix4x4.Ortho(0, width, 0, height, -1, 1));
        var look = new Look(copy!, copy!.Shader!);
        batcher.Add(new DrawInput(
            look, 0, opaque: true, 1, surface, corners, [0, 1, 2, 0, 2, 3], 0, Matrix4x4.Identity, Color.White, look.Tiling,
            keepsColors: true, turnsWays: false));
    }

    /// <summary>
    /// Before a frame's replay, once in a moment, raises each tile's edge to the lowest draw that changed there meanwhile,
    /// drawing into the layer the draws in between. All that a frame draws into the layer comes before its copies from it:
    /// the software driver lost draws into a texture made after a draw of the same frame had read it. Gives the share of
    /// the screen drawn into the layer, counted once for each draw of it.
    /// </summary>
    public float Update(FrameDraws draws, in FramePlan plan, int lastDrawn)
    {
        var (screen, number) = (plan.Screen, plan.Number);
        if (number - watchedSince < StillFrames * Math.Max(number - lastDrawn, 1))
            return 0;

        // Where each tile rises to, the lowest rise above its edge, and the highest.
        var (count, keys, low, high) = (draws.Commands.Count, tiles.Keys, int.MaxValue, 0);
        for (var i = 0; i < edges.Length; i++)
        {
            var rise = (int)Math.Min(lowest[i] != Unchanged ? lowest[i] : lowestAnywhere, count);
            (lowest[i], low, high) = (rise, rise > edges[i] ? Math.Min(low, rise) : low, Math.Max(high, rise));
        }

        // What a screen that changes nearly everywhere would hold is little more than the fill under it, which costs less
        // to draw again than a copy does: the layer is worth it only where the start of the list that it would hold
        // anywhere has triangles enough.
        if (lowestAnywhere == Unchanged || TrianglesIn(draws, high) < FewestTriangles
            || !Fits(plan, makesPicture: true, lastDrawn))
        {
            Array.Fill(lowest, Unchanged);
            (lowestAnywhere, watchedSince) = (Unchanged, number);
            return 0;
        }

        // The draws up to the lowest that any tile rises to are drawn first where they are wanted, in a few large regions,
        // since tiles that hold the same start are many and the rest of each rise is short.
        var drawn = 0L;
        for (var step = 0; step < 2; step++)
        {
            for (var i = 0; i < edges.Length; i++)
            {
                var rise = step == 0 ? Math.Min((int)lowest[i], low) : (int)lowest[i];
                keys[i] = rise > edges[i] ? ((long)edges[i] << 32) | (uint)rise : Unchanged;
                edges[i] = Math.Max(edges[i], rise);
            }

            // Each region draws, from the first draw seen there, the draws from its edge up to where it rises.
            tiles.Split(screen, Unchanged, regions);
            foreach (var (area, key) in regions)
            {
                var (from, to) = ((int)(key >> 32), (int)key);
                var first = ScreenReplay.FirstSeenIn(draws, area, from, to);
                replayer.Replay(draws, area, first < 0 ? from : first, to, picture);
                drawn += (long)area.Width * area.Height;
            }
        }

        Array.Fill(lowest, Unchanged);
        (lowestAnywhere, watchedSince, isHeld) = (Unchanged, number, true);
        return (float)drawn / Math.Max((long)screen.Width * screen.Height, 1);
    }

    /// <summary>The triangles of the first draws of the list, so many.</summary>
    private static int TrianglesIn(FrameDraws draws, int count)
    {
        var indices = 0;
        foreach (ref readonly var command in draws.CommandSpan[..count])
            indices += command.IndexCount;

        return indices / 3;
    }

    /// <summary>
    /// Notes a rectangle that a draw at a place of the list changed, in the list that the edges are of at that moment. A
    /// tile where it lies below the edge lets go of what it held (its edge falls to the bottom) until the edges next rise,
    /// which draw it again from its bottom with the others: drawn into the layer at once, it would cost the software driver
    /// a batch of work of its own in most frames, as a fountain's drops or a plant's steps come into tiles whose edges had
    /// risen above them.
    /// </summary>
    private void Note(RectInt area, int at)
    {
        var (left, bottom, right, top) = tiles.Under(area);
        lowestAnywhere = Math.Min(lowestAnywhere, at);
        for (var row = bottom; row <= top; row++)
        {
            for (var column = left; column <= right; column++)
            {
                var i = (row * tiles.Columns) + column;
                lowest[i] = Math.Min(lowest[i], at);
                if (at < edges[i])
                    edges[i] = 0;
            }
        }
    }

    /// <summary>
    /// Whether the layer can be used on a screen: one sample a pixel, tiles of its size and, where it is to be drawn into, a
    /// picture of its size, which it makes if it may. A layer of another size lets go of what it held, and watches afresh
    /// from this frame on, which follows the last drawn one; its picture is destroyed at the next safe point, between
    /// frames, which lets the device free it.
    /// </summary>
    private bool Fits(in FramePlan plan, bool makesPicture, int lastDrawn)
    {
        var screen = plan.Screen;
        if (plan.IsMultisampled)
        {
            if (isHeld)
                Forget(lastDrawn);

            return false;
        }

        if (tiles.Fit(screen.Width, screen.Height))
        {
            (edges, lowest) = (new int[tiles.Keys.Length], new long[tiles.Keys.Length]);
            Forget(lastDrawn);
        }

        var fits = picture is not null && (picture.Width, picture.Height) == (screen.Width, screen.Height);
        if (!fits && isHeld)
            Forget(lastDrawn);

        if (!fits && makesPicture)
        {
            picture?.Destroy();
            picture = new RenderTexture(screen.Width, screen.Height, smoothEdges: false) { FilterMode = FilterMode.Point };
            copy ??= new Material(BuiltInShaders.Copy);
            copy.MainTexture = picture;
        }

        return true;
    }
}
