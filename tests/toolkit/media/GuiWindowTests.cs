using Quil.ToolKit.Utilities.Gui.Utilities;

namespace Glyphora.Tests.Media;

public class GuiWindowTests : RenderTest
{
    [GameFact]
    public void A_window_is_drawn_takes_clicks_and_typing_and_is_dragged_by_its_title()
    {
        var (clicks, typed) = (0, "");
        var window = Open(new(
            _ =>
            {
                typed = GuiLayout.TextField(typed, "name");
                for (var line = 0; line < 40; line++)
                    GuiLayout.Label($"Line {line} of a log that is longer than its window");
            },
            _ =>
            {
                clicks += GuiLayout.Button("Clear") ? 1 : 0;
                GuiLayout.Toggle(true, "#");
                GuiLayout.Slider(0.3f, 0, 1);
            }));
        SavePicture("gui-window");
        Assert.False(IsNear(Color.White, Pixel((int)At(110, 105).X, (int)At(110, 105).Y)));
        Assert.True(Input.IsOverUi(At(110, 105)));

        Hand.Tap(At(130, 135));
        Hand.Tap(At(130, 162));
        Input.Post(InputEvent.Character('é'));
        Input.Post(InputEvent.Scroll(new(0, -2)));
        Step();
        Assert.Equal((1, "é", 80f), (clicks, typed, window.scrollPosition.Y));
        Assert.Equal("é", GuiHelper.GetTextEditor("name")?.Text);

        Hand.Drag(At(200, 108), At(260, 148));
        Assert.True(Vector2.Distance(new(160, 140), window.windowRect.Position) < 0.1f, window.windowRect.ToString());
    }

    [GameFact]
    public void The_corner_resizes_down_to_the_minimum_and_then_closes()
    {
        var window = Open(new());
        Hand.Drag(At(395, 295), At(145, 245));
        Assert.True(Vector2.Distance(new(96, 150), window.windowRect.Size) < 0.1f, window.windowRect.ToString());

        Hand.Press(At(191, 245));
        Hand.MoveTo(At(107, 107), frames: 5);
        Assert.True(window.mayClose && window.is_visible);
        Hand.Release();
        Assert.False(window.is_visible);
        Assert.Equal(150, window.windowRect.Height, 0.1f);
    }

    [GameFact]
    public void A_grid_asks_only_for_cells_in_view_and_scrolls_to_where_it_draws_them()
    {
        var (view, cell, drawn) = (new Rect(0, 0, 100, 100), new Rect(5, 5, 20, 20), new Dictionary<(int, int), Rect>());
        var scroll = GuiHelper.GridViewGoTo(view, Vector2.Zero, cell, 10, 0);
        Gui.Pass += () => GuiHelper.GridView(view, scroll, cell, 100, 100, false, false, (area, x, y) => drawn[(x, y)] = area);
        Step();
        Assert.Equal(new Vector2(drawn[(10, 0)].XMax - view.Width, 0), scroll);
        Assert.Equal(6 * 5, drawn.Count);
    }

    [Fact]
    public void Strips_cut_off_a_rectangle_leave_its_middle()
    {
        var row = new Rect(10, 20, 100, 50);
        Assert.Equal(new Rect(80, 20, 30, 50), SplitRect.W1(ref row, 30));
        Assert.Equal(new Rect(10, 20, 20, 50), SplitRect.W0(ref row, 50, wEnd: true));
        SplitRect.WH(row, out _, out _, out _, out var last, 10, 15);
        Assert.Equal(new Rect(40, 35, 40, 35), last);
    }

    private static Vector2 At(float x, float y) =>
        new(x * GuiWindow.GuiScaleFactor, Display.Height - y * GuiWindow.GuiScaleFactor);

    private GuiWindow Open(GuiWindow window)
    {
        AddCamera(Color.White);
        window.windowRect = new Rect(100, 100, 300, 200);
        window.Show();
        Gui.Pass += window.Draw;
        Step(2);
        return window;
    }
}
