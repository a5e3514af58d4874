using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.LegacyInput;

/// <summary>
/// The root of a menu that keys or a d-pad can walk. Of the enabled menus, the one of highest priority is active.
/// </summary>
public sealed class InputMTMenu : Behaviour
{
    public int Priority;
    public bool LoopX;
    public bool LoopY;

    /// <summary>How far, in degrees, a button may lie off the pressed direction.</summary>
    public float AngleLimit = 45;
    public float RepeatDelay = 0.35f;

    /// <summary>Seconds between the moves of a held direction; 0 for no repeat.</summary>
    public float RepeatTime = 0.15f;
    public SceneObject? FistItem;

    /// <summary>The first press moves away from the first item instead of selecting it.</summary>
    public bool FirstImplicit;
    public ResetSelectionMode ResetSelection;
    public string ButtonName = "Submit";
    public SceneObject? Selected;

    /// <summary>Moves and presses the pointer; without it nothing can be submitted.</summary>
    public bool EmulateMouse;
    public Transform?[] ExtraHierarchies = [];

    private bool wasActivated;

    /// <summary>When the selection goes back to the first item.</summary>
    public enum ResetSelectionMode
    {
        Never,
        AtStart,
        Always,
    }

    public void OnActivation()
    {
        if (ResetSelection == ResetSelectionMode.Always || (ResetSelection == ResetSelectionMode.AtStart && !wasActivated))
            Selected = FistItem;
        wasActivated = true;
    }

    /// <summary>Visits the menu's enabled buttons, leaving those of nested menus to them.</summary>
    public void Process(Action<InputMTButton> visit)
    {
        Process(Transform, visit);
        foreach (var extra in ExtraHierarchies)
            Process(extra, visit);
    }

    protected override void OnEnable() => InputMT.AddMenu(this);

    protected override void OnDisable() => InputMT.RemoveMenu(this);

    private void Process(Transform? node, Action<InputMTButton> visit)
    {
        if (!node.IsAlive() || !node.SceneObject.ActiveInHierarchy)
            return;

        if (node.Get<InputMTButton>() is { Enabled: true } button)
            visit(button);

        if (node != Transform && node.Get<InputMTMenu>() is { Enabled: true })
            return;

        for (var i = 0; i < node.ChildCount; i++)
            Process(node.GetChild(i), visit);
    }
}
