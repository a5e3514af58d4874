using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.LegacyInput;

namespace Glyphora.Tests;

/// <summary>Walks the active menu the way the arrows would, from where it starts, with the navigator's own search.</summary>
public static class MenuReach
{
    private static readonly (int X, int Y)[] Arrows = [(-1, 0), (1, 0), (0, 1), (0, -1)];

    /// <summary>
    /// The shown, selectable buttons of the active menu that no row of arrow presses reaches, or that the middle button
    /// passes by.
    /// </summary>
    public static string[] Unreachable()
    {
        var menu = InputMT.ActiveMenu ?? throw new InvalidOperationException("No menu is active.");
        var reached = new HashSet<SceneObject>();
        var waiting = new Queue<SceneObject>();
        void Reach(SceneObject? target)
        {
            if (target.IsAlive() && reached.Add(target))
                waiting.Enqueue(target);
        }

        if (menu.Selected.IsAlive())
            Reach(menu.Selected);
        else
            foreach (var (x, y) in Arrows)
                Reach(MenuNavigator.Neighbour(menu, null, x, y));

        while (waiting.TryDequeue(out var from))
        {
            foreach (var (x, y) in Arrows)
                Reach(MenuNavigator.Neighbour(menu, from, x, y));
        }

        var missed = new List<string>();
        menu.Process(button =>
        {
            if (button.Selectable && button.bounds_initialized && !(reached.Contains(button.SceneObject) && button.ReactToDefault))
                missed.Add(NameOf(button.SceneObject));
        });
        return [.. missed];
    }

    /// <summary>Fails unless every button of the active menu can be reached and then pressed with the middle button.</summary>
    public static void AssertAllReachable(string what)
    {
        Assert.True(InputMT.ActiveMenu?.EmulateMouse, $"{what}: the menu does not press its buttons.");
        var missed = Unreachable();
        Assert.True(missed is [], $"{what}: arrows and the middle button miss {string.Join(", ", missed)}.");
    }

    private static string NameOf(SceneObject target) =>
        target.Transform.Parent is { } parent ? $"{parent.SceneObject.Name}/{target.Name}" : target.Name;
}
