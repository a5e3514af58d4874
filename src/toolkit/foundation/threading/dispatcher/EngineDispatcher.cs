using System.Collections;
using Quil.ToolKit.Core.Engine.Threading.Routines;

namespace Quil.ToolKit.Core.Engine.Threading.Dispatcher;

/// <summary>The container's main-thread call queue and routine runner. Actions wait until the container has created it.</summary>
public sealed class EngineDispatcher : Behaviour, IRoutineRunner
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>Any thread may call this. The action never runs inside the call.</summary>
    public static void Dispatch(Action? action) => Game.Calls.Post(action);

    /// <inheritdoc cref="Dispatch(Action)"/>
    public static void Dispatch(params Action?[]? actions) => Game.Calls.Post(actions);

    Routine? IRoutineRunner.StartRoutine(IEnumerator routine) => StartRoutine(routine);

    protected override void OnCreate() => SceneObject.KeepAcrossScenes();

    protected override void OnUpdate() => Game.Calls.Drain();

    private sealed class State
    {
        public readonly MainThreadQueue Calls = new();
    }
}
