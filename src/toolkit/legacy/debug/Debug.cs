using Quil.ToolKit.Singletons;

namespace Quil.Legacy.ToolKit;

/// <summary>The older toolkit's log. It is silent: callers keep their lines as a record of what went wrong.</summary>
public sealed class Debug : GlobalSingletonBehaviour<Debug>
{
    private static State Game => GameInstance.Current.Get<State>();

    public TextLabel? TextUI;

    public static TextLabel? _textUI { get => Game._textUI; private set => Game._textUI = value; }

    public static void Log(params object?[] values)
    {
    }

    public static void LogError(params object?[] values)
    {
    }

    protected override void OnStart()
    {
        SceneObject.KeepAcrossScenes();
        _textUI = TextUI;
    }

    private sealed class State
    {
        public TextLabel? _textUI;
    }
}
