/*
 * Keeps a current space, made of an origin and a clip rectangle in interface units from the
 * display's top left. Push narrows it to an area and Pop restores the one before, so the two must
 * pair up. Hit tests and fills pass through Clipped, which moves an area by the origin and cuts it
 * to the clip.
 */
namespace Quil.Engine;

/// <summary>The nested, clipped coordinate spaces of the <see cref="Gui"/>, and drawing in them.</summary>
internal static class GuiSurface
{
    private static State Game => GameInstance.Current.Get<State>();

    public static Vector2 Pointer => Gui.Event.Pixel / Gui.Scale - Game.Space.Origin;

    public static void Reset()
    {
        Game.Outer.Clear();
        // Bounds this wide leave the outermost space practically unclipped.
        Game.Space = (Vector2.Zero, new Rect(-1e6f, -1e6f, 2e6f, 2e6f));
    }

    /// <summary>Enters an area, whose content is moved up and left by <paramref name="scroll"/>.</summary>
    public static void Push(Rect area, Vector2 scroll = default)
    {
        Game.Outer.Push(Game.Space);
        // Scrolling moves the origin but not the clip: an area at y 20 scrolled by 50 puts its
        // origin at -30 and still shows from 20 down.
        Game.Space = (Game.Space.Origin + area.Position - scroll, Clipped(area));
    }

    public static void Pop() => Game.Space = Game.Outer.Pop();

    public static bool Shows(Rect area) => Clipped(area) is { Width: > 0, Height: > 0 };

    public static bool IsUnderPointer(Rect area) => Clipped(area).Contains(Gui.Event.Pixel / Gui.Scale);

    public static void Fill(Rect area, Color color, Texture texture)
    {
        Game.Textured ??= new Material(BuiltInShaders.Sprite);
        Game.Textured.MainTexture = texture;
        Fill(area, color, Game.Textured, new Rect(0, 0, 1, 1));
    }

    public static void Fill(Rect area, Color color, Material material, Rect uv)
    {
        // This also keeps a zero-sized area from reaching the division below.
        if (!Shows(area))
            return;
        var (shown, uvPerUnit) = (Clipped(area), uv.Size / area.Size);
        // Texture coordinates run upwards, so the cut is taken from the left and the bottom. With
        // 25 of 100 units hidden on the left, a full uv starts at 0.25 and is 0.75 wide.
        var cut = new Vector2(shown.X - Game.Space.Origin.X - area.X, Game.Space.Origin.Y + area.YMax - shown.YMax);
        var pixels = new Rect(new Vector2(shown.X * Gui.Scale, Display.Height - shown.YMax * Gui.Scale), shown.Size * Gui.Scale);
        Immediate.Rectangle(pixels, color, material, new Rect(uv.Position + cut * uvPerUnit, shown.Size * uvPerUnit));
    }

    private static Rect Clipped(Rect area)
    {
        var min = Vector2.Max(Game.Space.Origin + area.Min, Game.Space.Clip.Min);
        // Areas that do not meet get a size of zero, not a negative one.
        return new Rect(min, Vector2.Max(Vector2.Min(Game.Space.Origin + area.Max, Game.Space.Clip.Max) - min, Vector2.Zero));
    }

    private sealed class State
    {
        public readonly Stack<(Vector2 Origin, Rect Clip)> Outer = [];
        public (Vector2 Origin, Rect Clip) Space;
        public Material? Textured;
    }
}
