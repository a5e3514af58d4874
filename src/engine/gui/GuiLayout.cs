/*
 * Turns a run of control calls into rectangles: Take measures the content, reserves a slot in the
 * current group and returns it without its margins. Groups nest on a stack, where Begin saves the
 * outer group and End restores it, recording what the ended one held under its control id. The
 * next pass uses that record to share out a row or size a scroll view, so ids must stay the same
 * between passes. Reset drops open groups but keeps the records.
 */
namespace Quil.Engine;

/// <summary>Places <see cref="Gui"/> controls down a window, or side by side in rows that share out its width.</summary>
/// <remarks>A row and a scroll view size themselves by what they held in the pass before.</remarks>
public static class GuiLayout
{
    private static State Game => GameInstance.Current.Get<State>();

    public static void Label(GuiContent content, GuiStyle? style = null) =>
        Gui.Label(Take(content, style ?? Gui.Skin.Label), content, style);

    /// <summary>
    /// In a column, fillHeight stretches the button over the height left; in a row it changes
    /// nothing.
    /// </summary>
    public static bool Button(GuiContent content, GuiStyle? style = null, bool fillHeight = false) =>
        Gui.Button(Take(content, style ?? Gui.Skin.Button, fillHeight), content, style);

    public static bool Toggle(bool isOn, GuiContent content, GuiStyle? style = null) =>
        Gui.Toggle(Take(content, style ?? Gui.Skin.Button), isOn, content, style);

    public static float Slider(float value, float min, float max) =>
        Gui.Slider(Take("", Gui.Skin.HorizontalScrollbar), value, min, max);

    public static string TextField(string text, string name = "") => Gui.TextField(Take("", Gui.Skin.TextField), text, name);

    public static void BeginHorizontal() => Begin(Rest, isRow: true);

    /// <summary>
    /// End runs first, so it is the outer group that grows by the row's size.
    /// </summary>
    public static void EndHorizontal() => Grow(End());

    /// <summary>Starts a scrolling view, with both bars, over the height that is left; returns the new scroll.</summary>
    public static Vector2 BeginScrollView(Vector2 scroll)
    {
        var area = Rest;
        // Begin sets the id by which the next line finds the last content.
        Begin(area, isRow: false);
        var content = Game.LastContents.GetValueOrDefault(Game.Group.Id).Size;
        var view = area.Size - new Vector2(Gui.Skin.VerticalScrollbar.MinSize.X, Gui.Skin.HorizontalScrollbar.MinSize.Y);
        Game.Group.Area = new Rect(0, 0, Math.Max(view.X, content.X), view.Y);
        return Gui.BeginScrollView(area, scroll, content, showH: true, showV: true);
    }

    public static void EndScrollView()
    {
        Gui.EndScrollView();
        End();
        // The view takes all the space left, whatever it held, so End's result is dropped.
        Grow(Rest.Size);
    }

    internal static void BeginArea(Rect area) => Begin(area, isRow: false);

    internal static void EndArea() => End();

    internal static void Reset()
    {
        Game.Outer.Clear();
        Game.Group = new Group { Area = new Rect(0, 0, Display.Width, Display.Height) };
    }

    private static Rect Rest => Game.Group.Area with { YMin = Game.Group.Area.Y + Game.Group.Content.Y };

    private static void Begin(Rect area, bool isRow)
    {
        Game.Outer.Push(Game.Group);
        Game.Group = new Group { Id = Gui.NextControl(), Area = area, IsRow = isRow };
        // A row 300 wide that last held controls of 80 and 100 gives each 60 more. Without a
        // record, or with nothing held, Spare stays 0; an overfull row gets a negative one and
        // narrows its controls.
        if (isRow && Game.LastContents.GetValueOrDefault(Game.Group.Id) is { Count: > 0 } last)
            Game.Group.Spare = (area.Width - last.Size.X) / last.Count;
    }

    private static Vector2 End()
    {
        var ended = Game.Group;
        Game.LastContents[ended.Id] = (ended.Content, ended.Count);
        Game.Group = Game.Outer.Pop();
        return ended.Content;
    }

    private static Rect Take(GuiContent content, GuiStyle style, bool fillHeight = false)
    {
        var game = Game;
        ref var group = ref game.Group;
        var size = style.Measure(content, group.Area.Width - 2 * style.Margin.X) + 2 * style.Margin;
        var slot = group.IsRow
            ? new Rect(group.Area.X + group.Content.X + group.Spare * group.Count, group.Area.Y, size.X + group.Spare, size.Y)
            : Rest with { Height = fillHeight ? Math.Max(Rest.Height, size.Y) : size.Y };
        // Spare is left out of the count, or the next pass would find no room to share.
        Grow(size);
        return new Rect(slot.Position + style.Margin, slot.Size - 2 * style.Margin);
    }

    private static void Grow(Vector2 size)
    {
        ref var group = ref Game.Group;
        var (content, along) = (Vector2.Max(group.Content, size), group.IsRow ? 0 : 1);
        // Sizes add up along the group and the largest counts across it: (80, 20) then (50, 30)
        // makes (80, 50) in a column and (130, 30) in a row.
        content[along] = group.Content[along] + size[along];
        (group.Content, group.Count) = (content, group.Count + 1);
    }

    private record struct Group(int Id, Rect Area, bool IsRow, Vector2 Content, int Count, float Spare);

    private sealed class State
    {
        public readonly Dictionary<int, (Vector2 Size, int Count)> LastContents = [];
        public readonly Stack<Group> Outer = [];
        public Group Group;
    }
}
