namespace Quil.Engine;

/// <summary>
/// What stays still at the bottom of the screen's picture, drawn once into a texture of its own: the longest start of the
/// draw list that a moment of drawn frames left as it was. A changed rectangle then costs a copy from it, and the draws
/// after that start, rather than every draw that reaches the rectangle again. Only where the screen has one sample a
/// pixel: a copy of averaged samples is not what drawing them again gives at an edge drawn over later.
/// </summary>
internal sealed class StillLayer(Batcher batcher)
{
    // A start of the list goes into the layer once it stayed as it was for so many drawn frames, and only when drawing
    // it again would cost more than the copy: when it holds at least so many triangles. Each layer let go sooner than it
    // took to make doubles the wait for the next, up to a most, since drawing it costs about a whole frame.
    private const int StillFrames = 8;
    private const int MostStillFrames = 256;
    private const int FewestTriangles = 256;

    private readonly Vertex[] corners = new Vertex[4];
    private Material? copy;
    private RenderTexture? picture;
    private int still = int.MaxValue;
    private int stillFor;
    private int wait = StillFrames;
    private int heldFor;

    /// <summary>How many draws at the start of the list the layer holds; none while it holds nothing.</summary>
    public int Held { get; private set; }

    /// <summary>Follows a compared frame, whose first draws, so many, are the last frame's in the same places.</summary>
    public void Follow(int intact)
    {
        heldFor++;
        if (intact < Held)
        {
            Held = 0;
            wait = heldFor < wait ? Math.Min(2 * wait, MostStillFrames) : StillFrames;
        }

        (still, stillFor) = (Math.Min(still, intact), stillFor + 1);
    }

    /// <summary>Lets go of what the layer holds, for a frame whose list was not compared with the last.</summary>
    public void Forget() => (Held, still, stillFor) = (0, int.MaxValue, 0);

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
        if (batcher.Surface != surface)
            batcher.Surface = surface;

        var look = new Look(copy!, copy!.Shader!);
        batcher.Add(corners, [0, 1, 2, 0, 2, 3], 0, opaque: true, Matrix4x4.Identity, look, 0, 1, Color.White, keepsColors: true);
    }

    /// <summary>
    /// After a frame's replay, draws into the layer the start of the list that stayed as it was for a moment, when it
    /// holds more than the layer does and enough to be worth it.
    /// </summary>
    public void Update(FrameDraws draws, RectInt screen)
    {
        if (stillFor < wait || Host.Current.Graphics.IsScreenMultisampled)
            return;

        var start = Math.Min(still, draws.Commands.Count);
        (still, stillFor) = (int.MaxValue, 0);
        if (start <= Held || TrianglesIn(draws, start) < FewestTriangles)
            return;

        if (picture is null || (picture.Width, picture.Height) != (screen.Width, screen.Height))
        {
            picture?.DestroyNow();
            picture = new RenderTexture(screen.Width, screen.Height, smoothEdges: false) { FilterMode = FilterMode.Point };
        }

        copy ??= new Material(BuiltInShaders.Copy);
        copy.MainTexture = picture;
        var outer = batcher.Surface;
        var device = Host.Current.Graphics;
        foreach (ref readonly var command in draws.CommandSpan[..start])
        {
            if (command.IsClear)
            {
                batcher.Flush();
                device.Clear(picture, command.Pixels, command.Color);
                picture.Change();
                continue;
            }

            var surface = command.Surface with { Target = picture };
            if (batcher.Surface != surface)
                batcher.Surface = surface;

            var state = draws.States[command.State];
            batcher.Replay(state, command.IsOpaque, command.Coverage, draws.VerticesOf(command), draws.IndicesOf(command));
        }

        batcher.Surface = outer;
        (Held, heldFor) = (start, 0);
    }

    private static int TrianglesIn(FrameDraws draws, int count)
    {
        var indices = 0;
        foreach (ref readonly var command in draws.CommandSpan[..count])
            indices += command.IndexCount;

        return indices / 3;
    }
}
