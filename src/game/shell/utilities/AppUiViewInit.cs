using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Engine;

namespace Glyphora;

/// <summary>Marks a view as open for as long as its object lives.</summary>
public sealed class AppUiViewInit : Behaviour
{
    public VornAppUIViewMode mode = VornAppUIViewMode.DummyView;

    protected override void OnStart() => AppState.instance.UIViewMode |= mode;

    protected override void OnDestroy()
    {
        AppState.instance.OrNull()?.UIViewMode &= ~mode;
        StateMachine.Broadcast(GraphEvents.Unlock);
    }
}
