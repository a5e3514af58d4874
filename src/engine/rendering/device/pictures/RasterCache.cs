namespace Quil.Engine;

// Pictures: moving vector art drawn from a picture of it on the pixel grid (RasterCache, Picture, PixelPlacement,
// AtlasShelves). The round asks it for a draw's picture and has it make those found; it draws into its atlas through the
// batcher, reads the last frame's list to find the pictures still named, and calls nothing of the round but its naming
// of draws (ScreenRecorder.ShapeOf, DrawHash): a page that empties is destroyed at the next safe point, between frames.

/// <summary>
/// Keeps vector art that moves rasterized, as a compositor keeps a layer. A plain vector-coloured mesh of some size whose
/// renderer was drawn afresh in two drawn frames running, with the same mesh placed alike but for where, is drawn once into
/// a texture of the round's (the atlas) on the pixel grid, as the screen shows it there, and from then on drawn as a quad of
/// those pixels, one texel for each, moved by the whole pixels nearest to where the art now is, for as long as its placement
/// but for where stays within half a pixel of the picture's. The picture is made before anything of the frame reads it, and
/// a rectangle of the atlas is handed out again only once no draw of the list that frames keep from names it. The atlas is
/// made in pages, each made only once the pages before it are full and freed once it holds nothing.
/// </summary>
internal sealed class RasterCache(Batcher batcher)
{
    /// <summary>
    /// The width of the atlas, in pixels: as narrow as the widest picture. A driver on the processor keeps a texture row
    /// after row, so a picture in a narrow atlas lies on fewer pages of memory than in a wide one, whose rows each start a
    /// page or two further on, and its raster threads read it in less time.
    /// </summary>
    public static int AtlasWidth => AtlasShelves.Tallest;

    /// <summary>
    /// The heights of the atlas's pages, in pixels, which are made in turn as the pages before them fill. A driver on the
    /// processor keeps all of a texture as it is made. The map's pictures fit a first page of 6 MiB in four runs of four;
    /// they overflowed one of 4 MiB in one run of four, and the second page then kept 12 MiB. A game waiting makes its
    /// second page for a few pictures: one of 4 MiB in place of 10 took the games 3 to 9 MiB less, with as much of the
    /// processor, in one run. Spread over three or four pages of 4 MiB, the bubbles waiting took 14 % more of the processor.
    /// </summary>
    private static readonly int[] PageHeights = [6 * AtlasShelves.Tallest, 4 * AtlasShelves.Tallest];

    /// <summary>How many of the tallest pictures the atlas holds, in all its pages.</summary>
    public static int TallestPictures => PageHeights.Sum() / AtlasShelves.Tallest;

    /// <summary>A mesh of fewer triangles costs little more to draw than its picture.</summary>
    public const int FewestTriangles = 32;

    /// <summary>
    /// On a screen of one sample a pixel, whose driver draws on the processor, a picture is made only of art with a triangle
    /// for at most so many of its pixels: such a driver shades a picture's pixel at a few times the cost of a plain colour's,
    /// and sets up a triangle at that of some hundreds of them. A graphics card shades pixels at next to no cost.
    /// </summary>
    public const int PixelsPerTriangle = 400;

    // Clear pixels around the art: its feathered strips reach a pixel and a half beyond its corners, which lie within the
    // box of its pixels.
    private const int Margin = 2;

    // How often the rectangles that no kept draw names are given back, in frames, and while the atlas is full.
    private const int SweepFrames = 120;
    private const int FullSweepFrames = 15;

    // Art that no picture is worth, or too large for one, is looked at again after so many frames. Art that left its
    // picture by the next drawn frame, as art that turns or breathes does, makes another at once: drawing it from its mesh
    // for so many frames after such a picture took as much of the processor, in two runs.
    private const int QuietFrames = 60;

    private readonly Dictionary<Key, Picture> pictures = [];

    // Pictures that their art left for new ones, given back once no draw of the last drawn frame names them.
    private readonly List<Picture> left = [];
    private readonly Dictionary<Key, Sighting> sightings = [];
    private readonly List<Picture> unmade = [];
    private readonly HashSet<ulong> named = [];
    private readonly Vertex[] clear = new Vertex[4];
    private readonly Page?[] pages = new Page?[PageHeights.Length];
    private Material? showing;
    private Material? asIs;
    private Material? plain;
    private ulong pictureCount;
    private int lastSweep;
    private int sweepsSoon;
    private bool isFull;

    /// <summary>The triangles that join the corners of every picture's quad.</summary>
    public static ReadOnlySpan<int> Quad => [0, 1, 2, 0, 2, 3];

    /// <summary>How many pictures the atlas holds.</summary>
    public int Count => pages.Sum(page => page?.Shelves.Count ?? 0);

    /// <summary>
    /// The picture to draw in place of a sub-mesh drawn afresh on the screen in a recorded frame, with where its quad goes in
    /// the world; or null, to draw the mesh. A picture is made only where <paramref name="mayMake"/> (nothing of the frame
    /// was drawn yet); while kept draws are checked, only one already made is given, and nothing is noted.
    /// </summary>
    public Picture? Find(
        Mesh mesh, int subMesh, in Matrix4x4 toWorld, in Look look, int pass, int owner, in Surface surface, in FramePlan plan,
        int lastRecorded, bool mayMake, bool isCheck, out Matrix4x4 quadToWorld)
    {
        quadToWorld = default;
        var frame = plan.Number;
        if (owner == 0 || !IsPlain(look) || mesh.GetDrawable(subMesh).Indices.Length < 3 * FewestTriangles)
            return null;

        var at = new PixelPlacement(toWorld, surface);
        if (!at.IsFlat)
            return null;

        var key = new Key(owner, subMesh, pass);
        var picture = pictures.GetValueOrDefault(key);
        if (isCheck)
        {
            // A kept draw is checked against the tint that the renderer has now, which a picture must show as it is.
            if (picture is null || !picture.IsMade || picture.Tint != Premultiplied(look.Tint) || !picture.Shows(mesh, at))
                return null;

            quadToWorld = picture.Place(at);
            return picture;
        }

        sightings.TryGetValue(key, out var last);
        var seen = new Sighting(mesh, mesh.Version, frame, at, last.MakesNoneBefore);
        sightings[key] = seen;
        if (picture is null || !picture.Shows(mesh, at))
        {
            // A renderer drawn afresh with the same mesh, placed alike but for where, in the last drawn frame too is taken for
            // a mover; one that grows or turns as it comes runs past any picture made on the way, and makes none.
            var moves = last.Mesh == mesh && last.Version == mesh.Version
                && last.Frame == lastRecorded && at.IsNear(last.At, mesh.Bounds.Extents);
            if (!moves || !mayMake || frame < last.MakesNoneBefore)
                return null;

            if (Make(mesh, subMesh, at, frame, plan.IsMultisampled) is not { } made)
            {
                // Art that no picture is worth, or too large for one, is not measured again for a while; art that found no
                // room, as while a scene that went still holds the atlas, is tried again, and counts no picture made.
                if (!isFull)
                    sightings[key] = seen with { MakesNoneBefore = frame + QuietFrames };

                return null;
            }

            if (picture is not null)
                left.Add(picture);

            pictures[key] = picture = made;
            unmade.Add(made);
        }

        picture.Tint = Premultiplied(look.Tint);
        quadToWorld = picture.Place(at);
        return picture;
    }

    /// <summary>
    /// At a recorded frame's beginning, gives back the pictures that their art left and that no draw of the last drawn frame
    /// names, since only those can be kept into this one; now and then does so for all, and forgets the art not drawn afresh
    /// of late.
    /// </summary>
    public void Begin(FrameDraws last, int frame)
    {
        var due = sweepsSoon > 0 || frame - lastSweep >= (isFull ? FullSweepFrames : SweepFrames);
        if (left.Count == 0 && (!due || pictures.Count + sightings.Count == 0))
            return;

        named.Clear();
        foreach (ref readonly var command in last.CommandSpan)
            named.Add(command.Shape);

        var stays = 0;
        for (var i = 0; i < left.Count; i++)
        {
            if (!GaveBack(left[i]))
                left[stays++] = left[i];
        }

        left.RemoveRange(stays, left.Count - stays);
        if (!due)
            return;

        (lastSweep, isFull, sweepsSoon) = (frame, false, Math.Max(sweepsSoon - 1, 0));

        // A dictionary lets its entries be removed as it is walked.
        foreach (var (key, picture) in pictures)
        {
            if (GaveBack(picture))
                pictures.Remove(key);
        }

        foreach (var (key, sighting) in sightings)
        {
            if (frame - sighting.Frame > SweepFrames && frame >= sighting.MakesNoneBefore)
                sightings.Remove(key);
        }
        for (var i = 0; i < pages.Length; i++)
        {
            if (pages[i] is { Shelves.Count: 0 } empty)
            {
                empty.Texture.Destroy();
                pages[i] = null;
            }
        }
    }

    /// <summary>Gives back a picture that no draw of the last frame names.</summary>
    private bool GaveBack(Picture picture)
    {
        if (named.Contains(picture.Shape))
            return false;

        Give(picture);
        return true;
    }

    /// <summary>
    /// Sweeps at the next two recorded frames, as after a scene settles or between scenes: the first still finds the last
    /// scene's pictures named, and the second gives them back before the new scene's art, drawn twice first, makes its own,
    /// which would otherwise go to a page of their own and be drawn from two textures or more.
    /// </summary>
    public void SweepSoon() => sweepsSoon = 2;

    /// <summary>Draws the pictures found since the last call into the atlas: before anything of the frame reads them.</summary>
    public void MakeFound()
    {
        if (unmade.Count == 0)
            return;

        var look = new Look(plain!, plain!.Shader!);
        for (var page = 0; page < pages.Length; page++)
        {
            if (pages[page] is not { } made)
                continue;

            var whole = new RectInt(0, 0, AtlasWidth, PageHeights[page]);
            var toPage = Matrix4x4.Ortho(0, AtlasWidth, 0, PageHeights[page], -1, 1);

            // A rectangle handed out again still holds its last picture: all of a page are cleared first, in one draw.
            var surface = new Surface(made.Texture, whole, toPage);
            foreach (var picture in unmade)
            {
                if (picture.Page != page)
                    continue;

                var slot = picture.Slot;
                for (var i = 0; i < 4; i++)
                    clear[i] = new Vertex(new Vector3(i is 0 or 3 ? slot.X : slot.XMax, i < 2 ? slot.Y : slot.YMax, 0), default);

                batcher.Add(new DrawInput(
                    look, 0, opaque: true, 1, surface, clear, Quad, 0, Matrix4x4.Identity, Color.White, look.Tiling, keepsColors: true,
                    turnsWays: false));
            }

            foreach (var picture in unmade)
            {
                if (picture.Page != page)
                    continue;

                var part = picture.Mesh.GetDrawable(picture.SubMesh);
                batcher.Add(new DrawInput(
                    look, 0, opaque: false, 0, surface, part.Vertices, part.Indices, part.FirstVertex, picture.ToAtlas, Color.White,
                    look.Tiling, keepsColors: true, turnsWays: true));
                picture.IsMade = true;
            }
        }

        unmade.Clear();
    }

    /// <summary>
    /// Whether a look draws vertex colours times a tint, and nothing else: the look of vector art. Its keywords are those of
    /// particles and ribbons, which fade their rims themselves.
    /// </summary>
    private bool IsPlain(in Look look) =>
        (look.IsPlainColor || look.Shader == batcher.PlainShader) && look.Shader.UsesVertexColors
        && !look.Material.HasKeyword(SmoothEdges.RimsKeyword) && look.Tint.A > 0;

    /// <summary>The tint of a picture, whose colours are multiplied by their alpha as the picture's are.</summary>
    private static Color Premultiplied(Color tint) => new(tint.R * tint.A, tint.G * tint.A, tint.B * tint.A, tint.A);

    /// <summary>
    /// A picture of a sub-mesh placed so on the screen, with its rectangle of the atlas: the box of the pixels that its
    /// corners reach, and a margin; null where it is not worth one or finds no room.
    /// </summary>
    private Picture? Make(Mesh mesh, int subMesh, in PixelPlacement at, int frame, bool isMultisampled)
    {
        if (isFull)
            return null;

        var part = mesh.GetDrawable(subMesh);
        var (m, low, high) = (at.ToPixels, Vector3.One * float.MaxValue, Vector3.One * float.MinValue);
        foreach (ref readonly var vertex in part.Vertices)
        {
            var p = m.MultiplyPoint(vertex.Position);
            (low, high) = (Vector3.Min(low, p), Vector3.Max(high, p));
        }

        var (width, height) = (high.X - low.X, high.Y - low.Y);
        if (!(width + (2 * Margin) < AtlasShelves.Tallest && height + (2 * Margin) < AtlasShelves.Tallest))
            return null;

        if (!isMultisampled && part.Indices.Length / 3 * PixelsPerTriangle < width * height)
            return null;

        var (left, bottom) = ((int)MathF.Floor(low.X) - Margin, (int)MathF.Floor(low.Y) - Margin);
        var (right, top) = ((int)MathF.Ceiling(high.X) + Margin, (int)MathF.Ceiling(high.Y) + Margin);
        var area = new RectInt(left, bottom, right - left, top - bottom);
        if (Take(area.Width, area.Height, frame) is not var (page, slot))
        {
            isFull = true;
            return null;
        }

        var corners = new Vertex[4];
        for (var i = 0; i < 4; i++)
        {
            var (x, y) = (i is 0 or 3 ? 0 : area.Width, i < 2 ? 0 : area.Height);
            var uv = new Vector2((slot.X + x) / (float)AtlasWidth, (slot.Y + y) / (float)PageHeights[page]);
            corners[i] = new Vertex(new Vector3(x, y, 0), Color.White, uv);
        }

        var name = DrawHash.Mix(DrawHash.Seed, ++pictureCount | (1ul << 63));
        var values = new PropertyBlock();
        values.Set(ShaderIds.MainTexture, pages[page]!.Texture);
        return new Picture(
            mesh, subMesh, at, area, page, slot, corners, name, values, new Look(showing!, showing!.Shader!, values),
            new Look(asIs!, asIs!.Shader!, values));
    }

    /// <summary>
    /// A rectangle of the first page with room for it, making a page where none has; null once all are full. A page after
    /// the first is made only in a frame that swept: until then the pages before it may be full of pictures that art left
    /// as it moved on, such as a scroll's, and the next frame sweeps them first. With a first page of 4 MiB, that took the
    /// map's second page from three runs of four to one.
    /// </summary>
    private (int Page, RectInt Slot)? Take(int width, int height, int frame)
    {
        for (var i = 0; i < pages.Length; i++)
        {
            if (pages[i] is null && i > 0 && lastSweep != frame)
            {
                sweepsSoon = Math.Max(sweepsSoon, 1);
                return null;
            }

            var page = pages[i] ??= NewPage(PageHeights[i]);
            if (page.Shelves.TryTake(width, height, out var slot))
                return (i, slot);
        }

        return null;
    }

    private Page NewPage(int height)
    {
        showing ??= new Material(BuiltInShaders.Cached) { HideFlags = HideFlags.HiddenAndNotSaved };
        asIs ??= new Material(BuiltInShaders.CachedAsIs) { HideFlags = HideFlags.HiddenAndNotSaved };
        plain ??= new Material(BuiltInShaders.VertexColor) { HideFlags = HideFlags.HiddenAndNotSaved };

        // Read texel for pixel: a picture is shown where its texels' centres fall on the screen's.
        return new Page(
            new AtlasShelves(AtlasWidth, height),
            new RenderTexture(AtlasWidth, height, smoothEdges: false)
            {
                IsDrawnAhead = true,
                HideFlags = HideFlags.HiddenAndNotSaved,
                FilterMode = FilterMode.Point,
            });
    }

    private void Give(Picture picture)
    {
        unmade.Remove(picture);
        pages[picture.Page]!.Shelves.Give(picture.Slot);
    }

    /// <summary>A page of the atlas, with its shelves, which count the pictures that it holds.</summary>
    private sealed record Page(AtlasShelves Shelves, RenderTexture Texture);

    /// <summary>Which renderer's sub-mesh, in which pass, a picture shows.</summary>
    private readonly record struct Key(int Owner, int SubMesh, int Pass);

    /// <summary>
    /// The mesh that a key drew afresh last, in which frame and placed how, and the frame before which it makes no picture.
    /// </summary>
    private readonly record struct Sighting(Mesh Mesh, int Version, int Frame, PixelPlacement At, int MakesNoneBefore);
}
