/*
 * Drives the debug overlay by taps, as a player would, and checks what its windows and log list
 * then hold. The overlay opens by a tap gesture or is forced open, and log entries reach it from
 * the engine's log or by direct calls. A separate test checks the component that saves frames as
 * numbered pictures.
 */
using Quil.Legacy.ToolKit;
using Quil.ToolKit.Utilities.Gui.Utilities;

namespace Glyphora.Tests.Legacy;

public class DebugOverlayTests : RenderTest
{
    /// <summary>
    /// The third tap lands 5 pixels from the first, so returning need not be exact. A swing of 30
    /// pixels is too short, and a pause of 1.1 seconds too long.
    /// </summary>
    [GameTheory]
    [InlineData(100, 0, true)]
    [InlineData(100, 1.1f, false)]
    [InlineData(30, 0, false)]
    public void Three_quick_taps_there_and_back_open_it(float away, float pause, bool opens)
    {
        var overlay = new SceneObject("Overlay").Add<DebugGUI>();
        Hand.Tap(new Vector2(50, 50));
        Hand.Tap(new Vector2(50 + away, 50));
        StepSeconds(pause);
        Hand.Tap(new Vector2(55, 50));
        Assert.Equal(opens, overlay.wndMain.is_visible);
    }

    [GameFact]
    public void It_is_drawn_pauses_the_game_and_shows_the_log()
    {
        AddCamera(Color.White);
        var overlay = new SceneObject("Overlay").Add<DebugGUI>();
        overlay.CenterOnShow = false;
        overlay.InitWindows(forceShow: true);
        EngineLog.Warning("The paint is low");
        // This entry must stay out of the list, unlike the two around it.
        DebugGUI.NinjaLog("Unseen");
        DebugGUI.HandleLog("The brush broke", "at Brush.Paint()", LogType.Assert);
        Assert.Equal(["The paint is low", "The brush broke"], DebugGUI.logs.Select(entry => entry.logString));
        Draw();
        Draw();
        Assert.False(IsNear(Color.White, Pixel(10, Display.Height - 10)));

        Press(overlay.wndMain, 90, 35);
        Assert.Equal(0, Time.Scale);
        Press(overlay.wndMain, 90, 86);
        Press(overlay.wndLogs, 60, 78);
        Assert.Equal("The brush broke\n\nat Brush.Paint()", overlay.wndInfobox.content);
        // Presses are measured from windowRect, so they follow the window after this move.
        overlay.wndInfobox.windowRect.X += 220;
        Draw();
        SavePicture("debug-overlay");

        Press(overlay.wndInfobox, 90, 90);
        // Switches off one kind of entry: the assert disappears while the warning stays visible.
        Press(overlay.wndLogs, 185, 33);
        Assert.False(overlay.wndInfobox.is_visible);
        Assert.Equal([true, false], DebugGUI.logs.Select(entry => overlay.wndLogs.Shows(entry)));
    }

    [GameFact]
    public void Every_fourth_frame_becomes_a_picture()
    {
        AddCamera(Color.Red, halfHeight: 18).SceneObject.Add<AnimToPictures>();
        // Nine frames are the fewest that give three pictures four frames apart, so the first is
        // taken without a wait.
        Step(9);
        var files = Directory.GetFiles(Path.Combine(DataFolder, "stickers/anim_pers1")).Order().ToArray();
        Assert.Equal(["pers_000.png", "pers_001.png", "pers_002.png"], files.Select(Path.GetFileName));
        var picture = Texture2D.FromImage(File.ReadAllBytes(files[1]));
        Assert.Equal((32, 18), (picture.Width, picture.Height));
        AssertColor(Color.Red, picture.GetPixel(5, 5));
    }

    private void Press(GuiWindow window, float x, float y)
    {
        // Window coordinates are scaled and run down from the top, while the hand's run up from
        // the bottom, hence the flip.
        var pixel = (window.windowRect.Position + new Vector2(x, y)) * GuiWindow.GuiScaleFactor;
        Step(2);
        Hand.Tap(new Vector2(pixel.X, Display.Height - pixel.Y));
    }
}
