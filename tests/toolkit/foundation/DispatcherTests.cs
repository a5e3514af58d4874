/*
 * Checks when queued actions and hostless routines run on the main loop. The tests queue work
 * whose calls append a letter to one shared string, move the loop on with Step, and compare the
 * string, so both order and timing show in the letters. The last test watches a routine's IsDone
 * instead. Queueing comes before stepping, and an expected string holds what earlier steps of that
 * test added.
 */
using System.Collections;
using Quil.ToolKit.Core.Engine.Threading.Dispatcher;
using Quil.ToolKit.Core.Engine.Threading.Dispatcher.Inject;
using Quil.ToolKit.Core.Engine.Threading.Routines;
using Quil.ToolKit.Extensions.Engine.Routine;
using SelfMadeDispatcher = Quil.ToolKit.Multithreading.EngineDispatcher;

namespace Glyphora.Tests.Foundation;

public class DispatcherTests : GameTest
{
    private string calls = "";

    [GameFact]
    public void ActionsFromAnotherThreadWaitForTheDispatcherAndRunInOrder()
    {
        // The nested call queues c while the pass with a and b is running, so c waits for the
        // following step. The null among the actions is skipped.
        var worker = new Thread(
            () => EngineDispatcher.Dispatch(Call("a"), null, () => EngineDispatcher.Dispatch(Call("c")), Call("b")));
        worker.Start();
        worker.Join();
        var container = new Container();
        container.BindEngineDispatcher();
        container.Build();
        Step();
        Assert.Equal("", calls);

        // The step before this line ran nothing although the container was built; the first step
        // after the resolve runs the queue.
        Assert.Same(container.Resolve<IRoutineRunner>(), container.Resolve<EngineDispatcher>());
        Step();
        Assert.Equal("ab", calls);
        Step();
        Assert.Equal("abc", calls);
    }

    [GameFact]
    public void AThrowingActionDropsTheRestOfItsPassOnly()
    {
        SelfMadeDispatcher.Initialize();
        // The exception ends this pass before b, yet c, queued later, still runs, giving "ac".
        SelfMadeDispatcher.Dispatch(Call("a"), () => throw new TimeoutException(), Call("b"));
        Step();
        SelfMadeDispatcher.Dispatch(Call("c"));
        Step(2);

        Assert.Equal("ac", calls);
        Assert.IsType<TimeoutException>(Assert.Single(TakeFaults()));
    }

    [GameFact]
    public void HostlessRoutinesWaitAcrossASceneLoad()
    {
        Scenes.Register(1, "next", _ => { });
        // Zero frames needs no step: a is recorded before the first Step.
        RoutineHelper.StartRoutine(RoutineHelper.WaitThenCallback(frame: 0, Call("a")));
        RoutineHelper.StartRoutine(RoutineHelper.WaitThenCallback(frame: 3, Call("c")));
        RoutineHelper.StartRoutine(RoutineHelper.WaitThenCallback(time: 0.5f, Call("d")));
        RoutineHelper.StartRoutine(RoutineHelper.WaitEndOfFrameThenCallback(Call("b")));
        RoutineHelper.StopRoutine(RoutineHelper.StartRoutine(RoutineHelper.WaitThenCallback(frame: 1, Call("x"))));
        Scenes.Load(1);

        Assert.Equal("a", calls);
        Step(2);
        Assert.Equal("ab", calls);
        Step();
        Assert.Equal("abc", calls);
        StepSeconds(0.5f);
        Assert.Equal("abcd", calls);
    }

    [GameFact]
    public void ATaskHoldsItsRoutineUntilItHasAnOutcome()
    {
        var task = new YieldTask();
        var routine = RoutineHelper.StartRoutine(Await())!;
        Step(5);
        Assert.False(routine.IsDone);

        // A faulted status counts as an outcome, so one step ends the wait.
        task.Status = InstructionStatus.Faulted;
        Step();
        Assert.True(routine.IsDone);

        IEnumerator Await()
        {
            yield return task;
        }
    }

    /// <summary>
    /// The thread is checked when the action runs, not when it is made; a call off the main thread
    /// adds "?" and breaks the comparison.
    /// </summary>
    private Action Call(string name) => () => calls += GameLoop.IsMainThread ? name : "?";
}
