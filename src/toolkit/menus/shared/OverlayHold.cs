using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Enums;

namespace Quil.ToolKit.StandardMenus.Shared;

/// <summary>
/// Keeps a view's flag set and the gestures off until it is disposed. Views overlap, as when a menu's answer opens the gate,
/// so each comes back only with the last hold on it.
/// </summary>
public sealed class OverlayHold : IDisposable
{
    private static Kept Game => GameInstance.Current.Get<Kept>();

    private readonly AppState appState = App.State;
    private readonly VornAppUIViewMode mode;

    public OverlayHold(VornAppUIViewMode mode)
    {
        this.mode = mode;
        Game.Holds.Add(this);
        Gestures.Enabled = false;
        appState.uiViewMode |= mode;
    }

    public static bool IsHeld(VornAppUIViewMode mode) => Game.Holds.Exists(hold => hold.mode == mode);

    public void Dispose()
    {
        if (!Game.Holds.Remove(this))
            return;
        Gestures.Enabled = Game.Holds.Count == 0;
        if (!IsHeld(mode))
            appState.uiViewMode &= ~mode;
    }

    private sealed class Kept
    {
        public readonly List<OverlayHold> Holds = [];
    }
}
