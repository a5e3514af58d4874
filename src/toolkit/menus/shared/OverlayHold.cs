using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Enums;

namespace Quil.ToolKit.StandardMenus.Shared;

/// <summary>
/// Keeps a view's flag set and the gestures off until it is disposed. Views overlap, as when a menu's answer opens the gate,
/// so each comes back only with the last hold on it.
/// </summary>
public sealed class OverlayHold : IDisposable
{
    private static readonly List<OverlayHold> Holds = [];

    private readonly AppState appState = App.State;
    private readonly VornAppUIViewMode mode;

    public OverlayHold(VornAppUIViewMode mode)
    {
        this.mode = mode;
        Holds.Add(this);
        Gestures.Enabled = false;
        appState.uiViewMode |= mode;
    }

    public static bool IsHeld(VornAppUIViewMode mode) => Holds.Exists(hold => hold.mode == mode);

    public void Dispose()
    {
        if (!Holds.Remove(this))
            return;
        Gestures.Enabled = Holds.Count == 0;
        if (!IsHeld(mode))
            appState.uiViewMode &= ~mode;
    }
}
