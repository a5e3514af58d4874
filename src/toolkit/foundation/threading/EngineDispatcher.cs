using Quil.ToolKit.Core.Engine.Threading;
using Quil.ToolKit.Singletons;

namespace Quil.ToolKit.Multithreading;

/// <summary>The main-thread call queue that needs no container: it creates itself after the first scene has loaded.</summary>
public sealed class EngineDispatcher : SingletonBehaviour<EngineDispatcher>
{
    private static State Game => GameInstance.Current.Get<State>();

    public static void Initialize() => _ = Instance;

    /// <summary>Any thread may call this. The action never runs inside the call.</summary>
    public static void Dispatch(Action? action) => Game.Calls.Post(action);

    /// <inheritdoc cref="Dispatch(Action)"/>
    public static void Dispatch(params Action?[]? actions) => Game.Calls.Post(actions);

    protected override void OnUpdate() => Game.Calls.Drain();

    private sealed class State
    {
        public readonly MainThreadQueue Calls = new();
    }
}
