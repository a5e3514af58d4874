using System.Collections;
using Quil.ToolKit.Singletons;
using Handle = Quil.Engine.Routine;

namespace Quil.ToolKit.Extensions.Engine.Routine;

/// <summary>Runs routines, across scene loads, for code without a scene object of its own; and builds the common waits.</summary>
public static class RoutineHelper
{
    private static State Game => GameInstance.Current.Get<State>();

    public static Handle? StartRoutine(IEnumerator routine)
    {
        Game.Host = Game.Host.OrNull() ?? Singleton.LastingObject("__routineHandler").Add<VoidBehaviour>();
        return Game.Host.StartRoutine(routine);
    }

    public static void StopRoutine(Handle? handle) => Game.Host.OrNull()?.StopRoutine(handle);

    public static IEnumerator WaitEndOfFrameThenCallback(Action? callback)
    {
        yield return Wait.EndOfFrame;
        callback?.Invoke();
    }

    /// <summary>Waits SECONDS of game time: mind that a whole number picks the other form.</summary>
    public static IEnumerator WaitThenCallback(float time, Action? callback)
    {
        yield return Wait.Seconds(time);
        callback?.Invoke();
    }

    /// <summary>Waits a number of frames.</summary>
    public static IEnumerator WaitThenCallback(int frame, Action? callback)
    {
        for (var i = 0; i < frame; i++)
            yield return null;
        callback?.Invoke();
    }

    /// <summary>Does nothing but carry routines.</summary>
    public sealed class VoidBehaviour : Behaviour;

    private sealed class State
    {
        public VoidBehaviour? Host;
    }
}
