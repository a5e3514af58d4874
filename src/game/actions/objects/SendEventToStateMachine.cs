using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Enums;

namespace Glyphora.Helper;

/// <summary>Broadcasts an event when it starts, and when it is destroyed after the language has changed.</summary>
public sealed class SendEventToStateMachine : Behaviour
{
    public string eventName = "";

    /// <summary>Keeps quiet at the start.</summary>
    public bool onDestroy;

    private VornAppUILang? _startLanguage;

    protected override void OnStart()
    {
        _startLanguage = AppState.instance?.currentLang;
        if (!onDestroy)
            StateMachine.Broadcast(eventName);
    }

    protected override void OnDestroy()
    {
        if (_startLanguage is { } start && AppState.instance is { } state && state.currentLang != start)
            StateMachine.Broadcast(eventName);
    }
}
