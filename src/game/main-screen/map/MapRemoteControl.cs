using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.Utilities.System;

namespace Glyphora.MainScreen;

/// <summary>Lets a d-pad walk the map: sideways along the highlighted line, and up and down by scrolling.</summary>
public sealed class MapRemoteControl : Behaviour
{
    public InputMTMenu Menu = null!;
    public ClampLetterController Highlight = null!;

    private MapLine? reachable;

    /// <summary>Moves the map by a line, and the selection to the same game there.</summary>
    public void Scroll(bool up, int game)
    {
        if (up)
            Highlight.Controller.MoveUp();
        else
            Highlight.Controller.MoveDown();

        FollowCamera();
        Menu.Selected = reachable?.Icon(game).SceneObject;
    }

    protected override void OnStart()
    {
        FollowCamera();
        if (SystemUtilitiesProxy.IsTV)
            Menu.Selected = Menu.FistItem;
    }

    protected override void OnUpdate()
    {
        FollowCamera();

        // The pointer leaves the selection on whatever it touched last, and from the strip no direction leads to a stop.
        if (InputMT.DragObject is null && Menu.Selected.IsAlive() && Menu.Selected.Get<InputMTButton>() is null)
            Menu.Selected = null;
    }

    private void FollowCamera()
    {
        if (Highlight.LevelParent.ChildCount == 0)
            return;

        var line = new MapLine(Highlight.LevelParent.GetChild(Highlight.FindClosestLevel(Highlight.Controller.targetPosition)));
        if (line == reachable)
            return;

        // The game icons, and the promotion slot if the line has one.
        foreach (var stop in reachable?.Row.GetAllInChildren<InputMTButton>(includeInactive: true) ?? [])
            stop.Enabled = false;
        foreach (var stop in line.Row.GetAllInChildren<InputMTButton>(includeInactive: true))
            stop.Enabled = true;

        (reachable, Menu.FistItem) = (line, line.Icon(1).SceneObject);
    }
}
