namespace Quil.Engine;

/// <summary>
/// Keeps vector art that moves rasterized, as a compositor keeps a layer. A plain vector-coloured mesh of some size whose
/// renderer changed in two drawn frames running, with the same mesh, is drawn once into a texture of the round's (the
/// atlas) at the size at which the screen shows it, and from then on drawn as an octagon of that picture wherever it moves or
/// turns, as long as its scale stays within a few per cent of it: six triangles rather than all of its own and its
/// feathered edges. The picture is made before anything of the frame reads it, and a rectangle of the atlas is handed out
/// again only once no draw of the list that frames keep from names it.
/// </summary>
internal sealed class RasterCache(Batcher batcher)
{
    /// <summary>
    /// The width of the atlas, in pixels: as narrow as the widest picture. A driver on the processor keeps a texture row
    /// after row, so a picture in a narrow atlas lies on fewer pages of memory than in a wide one, whose rows each start a
    /// page or two further on, and its raster threads read it in less time.
    /// </summary>
    public static int AtlasWidth => AtlasShelves.Tallest;

    /// <summary>The height of the atlas, in pixels: its area is that of a square of 2,048 pixels a side.</summary>
    public const int AtlasHeight = 8192;

    /// <summary>A mesh of fewer triangles costs little more to draw than its picture.</summary>
    public const int FewestTriangles = 32;

    /// <summary>
    /// On a screen of one sample a pixel, whose driver draws on the processor, a picture is made only of art with a triangle
    /// for at most so many of its pixels: such a driver shades a picture's pixel at a few times the cost of a plain colour's,
    /// and sets up a triangle at that of some hundreds of them. A graphics card shades pixels at next to no cost.
    /// </summary>
    public const int PixelsPerTriangle = 400;

    /// <summary>
    /// A picture is made this much larger than it is shown, and shown down to <see cref="Shrinks"/> of that and up to
    /// <see cref="Grows"/> of it, so that art that breathes or squashes as it moves is not drawn again at each step.
    /// </summary>
    public const float Headroom = 1.12f;

    /// <summary>The least scale at which a picture is shown, as a share of the one it was made at.</summary>
    public const float Shrinks = 0.75f;

    /// <summary>The greatest scale at which a picture is shown, as a share of the one it was made at.</summary>
    public const float Grows = 1.02f;

    // Clear pixels around the art: its feathered edges reach a pixel and a half out, and a picture's edge reads no neighbour.
    private const int Margin = 3;

    // How often the rectangles that no kept draw names are given back, in recorded frames, and while the atlas is full.
    private const int SweepFrames = 120;
    private const int FullSweepFrames = 15;

    // Art drawn from a picture that stays still for so many frames is drawn from its mesh again, as sharp as it was made.
    private const int RestFrames = 30;

    // Art that makes this many pictures within so many frames makes none for the quiet frames after.
    private const int UnsteadyMakes = 2;
    private const int UnsteadyFrames = 240;
    private const int QuietFrames = 300;

    // A picture is made only of art whose scale changed since the last drawn frame by less than a picture may grow: art that
    // grows or shrinks as it comes and goes would run past every picture made on the way, and would count them.
    private const float HeldScale = Grows - 1;

    private static readonly int[] QuadTriangles = [0, 1, 2, 0, 2, 3];
    private static readonly int[] OctagonTriangles = [0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 5, 0, 5, 6, 0, 6, 7];

    private readonly Dictionary<Key, (Picture? Recent, Picture? Older)> pictures = [];
    private readonly Dictionary<Key, Sighting> sightings = [];

    // For each renderer drawn from a picture, the last frame in which it was drawn afresh; less than zero, the frame in which
    // it came to rest and is drawn from its mesh.
    private readonly Dictionary<int, int> shown = [];
    private readonly List<Picture> unmade = [];
    private readonly HashSet<ulong> named = [];
    private readonly List<Key> gone = [];
    private readonly List<int> resting = [];
    private readonly HashSet<int> rested = [];
    private readonly Vertex[] clear = new Vertex[4];
    private readonly AtlasShelves shelves = new(AtlasWidth, AtlasHeight);
    private RenderTexture? atlas;
    private Material? showing;
    private Material? asIs;
    private Material? plain;
    private ulong pictureCount;
    private int sinceSweep;
    private bool isFull;

    /// <summary>The triangles that join the corners of every picture's octagon.</summary>
    public static ReadOnlySpan<int> Octagon => OctagonTriangles;

    /// <summary>How many pictures the atlas holds.</summary>
    public int Count { get; private set; }

    /// <summary>
    /// The picture to draw in place of a sub-mesh drawn afresh on the screen in a recorded frame, or null to draw the mesh.
    /// A picture is made only where <paramref name="mayMake"/> (nothing of the frame was drawn yet); while kept draws are
    /// checked, only one already made is given, and nothing is noted.
    /// </summary>
    public Picture? Find(
        Mesh mesh, int subMesh, in Matrix4x4 toWorld, in Look look, int pass, int owner, in Surface surface, int frame,
        int lastRecorded, bool mayMake, bool isCheck)
    {
        if (owner == 0 || !IsPlain(look) || mesh.GetDrawable(subMesh).Indices.Length < 3 * FewestTriangles)
            return null;

        var (key, scale) = (new Key(owner, subMesh, pass), ScaleOf(toWorld, surface));
        if (!isCheck && shown.TryGetValue(owner, out var restedAt) && restedAt < 0)
        {
            if (-restedAt == frame)
            {
                See(key, mesh, frame, scale);
                return null;
            }

            shown.Remove(owner);
        }

        // Each renderer keeps the pictures of its last two looks, so that art that breathes, or steps between two levels of
        // detail, finds one of them again.
        var (recent, older) = pictures.GetValueOrDefault(key);
        var picture = recent is not null && recent.Shows(mesh, scale) ? recent
            : older is not null && older.Shows(mesh, scale) ? older : null;
        if (picture is not null)
        {
            // A kept draw is checked against the tint that the renderer has now, which a picture must show as it is.
            if (isCheck)
                return picture.IsMade && picture.Tint == Premultiplied(look.Tint) ? picture : null;

            if (picture == older)
                pictures[key] = (older, recent);

            See(key, mesh, frame, scale);
            (shown[owner], picture.Tint) = (frame, Premultiplied(look.Tint));
            return picture;
        }

        if (isCheck)
            return null;

        // A renderer drawn afresh with the same mesh, at nearly the same scale, in the last drawn frame too is taken for a
        // mover; but one whose scale keeps running past its pictures, as a blink or a turn through its edge does, is drawn
        // from its mesh for a while.
        var moves = sightings.TryGetValue(key, out var last) && last.Mesh == mesh && last.Version == mesh.Version
            && last.Frame == lastRecorded && HoldsScale(scale, last.Scale);
        var steady = frame >= last.Unsteady;
        var (makes, since) = frame - last.MadeSince > UnsteadyFrames ? (0, frame) : (last.Made, last.MadeSince);
        if (!moves || !mayMake || !steady || makes >= UnsteadyMakes)
        {
            sightings[key] = new Sighting(
                mesh, mesh.Version, frame, scale, makes, since,
                steady && makes >= UnsteadyMakes ? frame + QuietFrames : last.Unsteady);
            return null;
        }

        if (older is not null)
            Give(older);

        if (Make(mesh, subMesh, scale) is not { } made)
        {
            // Art that no picture is worth, or too large for one, is not measured again for a while; art that found no room,
            // as while a scene that went still holds the atlas, is tried again, and counts no picture made.
            Forget(key, (recent, null));
            sightings[key] = new Sighting(
                mesh, mesh.Version, frame, scale, makes, since, isFull ? last.Unsteady : frame + QuietFrames);
            return null;
        }

        sightings[key] = new Sighting(mesh, mesh.Version, frame, scale, makes + 1, since, last.Unsteady);

        (pictures[key], shown[owner]) = ((made, recent), frame);
        Count++;
        unmade.Add(made);
        made.Tint = Premultiplied(look.Tint);
        return made;
    }

    /// <summary>
    /// At a recorded frame's beginning, finds the renderers drawn from a picture that stayed still for a while, which
    /// <see cref="HasComeToRest"/> then names; and now and then gives back the pictures that no draw of the last drawn frame
    /// names, since only those can be kept into this one.
    /// </summary>
    public void Begin(FrameDraws last, int frame)
    {
        rested.Clear();
        foreach (var (owner, drawn) in shown)
        {
            if (drawn >= 0 && frame - drawn >= RestFrames)
                rested.Add(owner);
        }

        if (++sinceSweep < (isFull ? FullSweepFrames : SweepFrames) || pictures.Count + sightings.Count == 0)
            return;

        (sinceSweep, isFull) = (0, false);
        named.Clear();
        foreach (ref readonly var command in last.CommandSpan)
            named.Add(command.Shape);

        foreach (var (key, _) in pictures)
            gone.Add(key);

        foreach (var key in gone)
        {
            var (recent, older) = pictures[key];
            Forget(key, (Named(recent), Named(older)));
        }

        gone.Clear();
        foreach (var (key, sighting) in sightings)
        {
            if (frame - sighting.Frame > SweepFrames && frame >= sighting.Unsteady)
                gone.Add(key);
        }

        foreach (var key in gone)
            sightings.Remove(key);

        gone.Clear();
        foreach (var (owner, drawn) in shown)
        {
            if (frame - Math.Abs(drawn) > SweepFrames)
                resting.Add(owner);
        }

        foreach (var owner in resting)
            shown.Remove(owner);

        resting.Clear();
    }

    /// <summary>Notes that a key drew a mesh afresh in a frame, keeping what it counts of its pictures.</summary>
    private void See(Key key, Mesh mesh, int frame, Vector2 scale) =>
        sightings[key] = sightings.GetValueOrDefault(key) with { Mesh = mesh, Version = mesh.Version, Frame = frame, Scale = scale };

    /// <summary>Whether a scale is within <see cref="HeldScale"/> of the one before it.</summary>
    private static bool HoldsScale(Vector2 scale, Vector2 before) =>
        MathF.Abs(scale.X - before.X) < HeldScale * before.X && MathF.Abs(scale.Y - before.Y) < HeldScale * before.Y;

    /// <summary>A picture that a draw of the last frame names; gives back one that none does.</summary>
    private Picture? Named(Picture? picture)
    {
        if (picture is null || named.Contains(picture.Shape))
            return picture;

        Give(picture);
        return null;
    }

    /// <summary>Keeps the pictures of a key that are left, or lets go of the key.</summary>
    private void Forget(Key key, (Picture? Recent, Picture? Older) left)
    {
        if (left.Recent is null && left.Older is null)
            pictures.Remove(key);
        else
            pictures[key] = left.Recent is null ? (left.Older, null) : left;
    }

    /// <summary>
    /// Whether a renderer whose draws are to be kept was drawn from a picture and has stayed still for a while: it is then
    /// drawn afresh once, from its mesh, since a picture is resampled wherever it is shown and looks a little softer.
    /// </summary>
    public bool HasComeToRest(int owner, int frame)
    {
        if (rested.Count == 0 || !rested.Remove(owner))
            return false;

        shown[owner] = -frame;
        return true;
    }

    /// <summary>Sweeps at the next recorded frame, as after a scene settles.</summary>
    public void SweepSoon() => sinceSweep = SweepFrames;

    /// <summary>Draws the pictures found since the last call into the atlas: before anything of the frame reads them.</summary>
    public void MakeFound()
    {
        if (unmade.Count == 0)
            return;

        var whole = new RectInt(0, 0, AtlasWidth, AtlasHeight);
        var surface = new Surface(atlas, whole, whole, Matrix4x4.Ortho(0, AtlasWidth, 0, AtlasHeight, -1, 1));
        var look = new Look(plain!, plain!.Shader!);

        // A rectangle handed out again still holds its last picture: all are cleared first, in one draw.
        foreach (var picture in unmade)
        {
            var slot = picture.Slot;
            for (var i = 0; i < 4; i++)
                clear[i] = new Vertex(new Vector3(i is 0 or 3 ? slot.X : slot.XMax, i < 2 ? slot.Y : slot.YMax, 0), default);

            batcher.Add(surface, clear, QuadTriangles, 0, opaque: true, Matrix4x4.Identity, look, 0, 1, Color.White, keepsColors: true);
        }

        foreach (var picture in unmade)
        {
            var part = picture.Mesh.GetDrawable(picture.SubMesh);
            batcher.Add(
                surface, part.Vertices, part.Indices, part.FirstVertex, opaque: false, picture.ToAtlas, look, 0, 0, Color.White,
                keepsColors: true, turnsWays: true);
            picture.IsMade = true;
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

    /// <summary>How many pixels of the surface a unit along the mesh's x and its y spans.</summary>
    private static Vector2 ScaleOf(in Matrix4x4 toWorld, in Surface surface)
    {
        var toClip = surface.WorldToClip * toWorld;
        var (x, y) = (surface.Viewport.Width / 2f, surface.Viewport.Height / 2f);
        return new(
            MathF.Sqrt((toClip.M00 * x * toClip.M00 * x) + (toClip.M10 * y * toClip.M10 * y)),
            MathF.Sqrt((toClip.M01 * x * toClip.M01 * x) + (toClip.M11 * y * toClip.M11 * y)));
    }

    /// <summary>A picture of a sub-mesh at a scale, with its rectangle of the atlas; null where it is not worth one or finds no room.</summary>
    private Picture? Make(Mesh mesh, int subMesh, Vector2 scale)
    {
        var part = mesh.GetDrawable(subMesh);
        if (!(scale.X > 0.01f && scale.Y > 0.01f) || isFull)
            return null;

        scale *= Headroom;
        var (low, high) = PictureOutline.BoundsOf(part.Vertices);

        var width = (high.X - low.X) * scale.X;
        var height = (high.Y - low.Y) * scale.Y;
        if (!(width + height < 2 * AtlasShelves.Tallest))
            return null;

        var (w, h) = ((int)MathF.Ceiling(width) + (2 * Margin), (int)MathF.Ceiling(height) + (2 * Margin));
        if (!Host.Current.Graphics.IsScreenMultisampled
            && part.Indices.Length / 3 * PixelsPerTriangle < width * height / (Headroom * Headroom))
            return null;

        if (w > AtlasShelves.Tallest || h > AtlasShelves.Tallest || !shelves.TryTake(w, h, out var slot))
        {
            isFull |= w <= AtlasShelves.Tallest && h <= AtlasShelves.Tallest;
            return null;
        }

        EnsureAtlas();
        var (toAtlas, corners) = PictureOutline.Lay(
            part.Vertices, low, high, scale, slot, w, h, Margin, new Vector2(AtlasWidth, AtlasHeight));
        var name = DrawHash.Mix(DrawHash.Seed, ++pictureCount | (1ul << 63));
        var values = new PropertyBlock();
        values.Set(ShaderIds.MainTexture, atlas);
        return new Picture(
            mesh, mesh.Version, subMesh, scale, slot, toAtlas, corners, name, values, new Look(showing!, showing!.Shader!, values),
            new Look(asIs!, asIs!.Shader!, values));
    }

    private void EnsureAtlas()
    {
        if (atlas is not null)
            return;

        atlas = new RenderTexture(AtlasWidth, AtlasHeight, smoothEdges: false)
        {
            IsDrawnAhead = true,
            HideFlags = HideFlags.HiddenAndNotSaved,
        };
        showing ??= new Material(BuiltInShaders.Cached) { HideFlags = HideFlags.HiddenAndNotSaved };
        asIs ??= new Material(BuiltInShaders.CachedAsIs) { HideFlags = HideFlags.HiddenAndNotSaved };
        plain ??= new Material(BuiltInShaders.VertexColor) { HideFlags = HideFlags.HiddenAndNotSaved };
    }

    private void Give(Picture picture)
    {
        Count--;
        unmade.Remove(picture);
        shelves.Give(picture.Slot);
    }

    /// <summary>Which renderer's sub-mesh, in which pass, a picture shows.</summary>
    private readonly record struct Key(int Owner, int SubMesh, int Pass);

    /// <summary>
    /// The mesh that a key drew afresh last, in which frame and at what scale; how many pictures it had made since a frame,
    /// and the frame before which it makes none.
    /// </summary>
    private readonly record struct Sighting(Mesh Mesh, int Version, int Frame, Vector2 Scale, int Made, int MadeSince, int Unsteady);
}
