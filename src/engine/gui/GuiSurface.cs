namespace Quil.Engine;

/// <summary>The nested, clipped coordinate spaces of the <see cref="Gui"/>, and drawing in them.</summary>
internal static class GuiSurface
{
    private static readonly Stack<(Vector2 Origin, Rect Clip)> Outer = [];
    private static (Vector2 Origin, Rect Clip) space;
    private static Material? textured;

    public static Vector2 Pointer => Gui.Event.Pixel / Gui.Scale - space.Origin;

    public static void Reset()
    {
        Outer.Clear();
        space = (Vector2.Zero, new Rect(-1e6f, -1e6f, 2e6f, 2e6f));
    }

    /// <summary>Enters an area, whose content is moved up and left by <paramref name="scroll"/>.</summary>
    public static void Push(Rect area, Vector2 scroll = default)
    {
        Outer.Push(space);
        space = (space.Origin + area.Position - scroll, Clipped(area));
    }

    public static void Pop() => space = Outer.Pop();

    public static bool Shows(Rect area) => Clipped(area) is { Width: > 0, Height: > 0 };

    public static bool IsUnderPointer(Rect area) => Clipped(area).Contains(Gui.Event.Pixel / Gui.Scale);

    public static void Fill(Rect area, Color color, Texture texture)
    {
        textured ??= new Material(BuiltInShaders.Sprite);
        textured.MainTexture = texture;
        Fill(area, color, textured, new Rect(0, 0, 1, 1));
    }

    public static void Fill(Rect area, Color color, Material material, Rect uv)
    {
        if (!Shows(area))
            return;
        var (shown, uvPerUnit) = (Clipped(area), uv.Size / area.Size);
        var cut = new Vector2(shown.X - space.Origin.X - area.X, space.Origin.Y + area.YMax - shown.YMax);
        var pixels = new Rect(new Vector2(shown.X * Gui.Scale, Display.Height - shown.YMax * Gui.Scale), shown.Size * Gui.Scale);
        Immediate.Rectangle(pixels, color, material, new Rect(uv.Position + cut * uvPerUnit, shown.Size * uvPerUnit));
    }

    private static Rect Clipped(Rect area)
    {
        var min = Vector2.Max(space.Origin + area.Min, space.Clip.Min);
        return new Rect(min, Vector2.Max(Vector2.Min(space.Origin + area.Max, space.Clip.Max) - min, Vector2.Zero));
    }
}
