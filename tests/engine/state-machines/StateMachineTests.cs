/*
 * Checks how a state machine runs the graph it is given: the order of its actions, the events that
 * move it on, its variables, and what disabling or failing does. Machine puts a graph on a new
 * object, which enters its first state at the next step or when an event is sent to it. Note
 * actions write +name on entry and -name on exit into one list, so a whole run can be compared as
 * one text.
 */
namespace Glyphora.Tests.Engine;

public sealed class StateMachineTests : GameTest
{
    private readonly List<string> calls = [];

    private string Calls => string.Join(' ', calls);

    [GameFact]
    public void AnEventMovesOnAfterItsActionReturnsAndTheFirstOneWins()
    {
        var machine = Machine(graph =>
        {
            // While b is entered, null and unknown match nothing, yes is taken and no comes too
            // late. The move waits until b has returned, so +b still precedes -a, and c is never
            // entered.
            graph.State("Ask").Do(new Note(calls, "a"), new Note(calls, "b", null, "unknown", "yes", "no"), new Note(calls, "c"))
                .On("yes", "Yes").On("no", "No");
            graph.State("Yes").Do(new Note(calls, "d"));
            graph.State("No");
            graph.On("reset", "No");
        });
        Assert.Equal("", Calls);

        Step();
        Assert.Equal(("+a +b -a -b +d", "Yes"), (Calls, machine.StateName));

        // The state Yes has no transition for reset, so the one set on the graph itself answers,
        // without waiting for a step.
        StateMachine.Broadcast("reset");
        Assert.Equal("No", machine.StateName);
    }

    [GameFact]
    public void LaterStagesWaitForEarlierOnesAndTweensLandExactly()
    {
        var goal = new Vector3(100, 50, 3);
        var machine = Machine(graph =>
        {
            graph.State("Go").Do(Act.MoveTo(goal, 0.5f, Ease.OutBack), Act.Delay(1)).After(Act.TurnTo(350, 0.5f)).Then("There");
            graph.State("There");
        });

        StepSeconds(0.9f);
        // The move took 0.5 seconds and sits exactly on its goal, although OutBack overshoots on
        // the way. The turn has not begun, because its stage waits for the delay of 1 second as
        // well.
        Assert.Equal((goal, 0), (machine.Transform.Position, machine.Transform.EulerAngles.Z));
        StepSeconds(0.35f);
        // At 1.25 seconds the turn is half done. It goes the short way, down from 360 to 350, so
        // about 355 is expected, not 175.
        Assert.InRange(machine.Transform.EulerAngles.Z, 351, 359);
        StepUntil(() => machine.StateName == "There", 0.4f);
    }

    [GameFact]
    public void VariablesSetBeforeTheStartSurviveItAndFollowAClone()
    {
        // Disabled, so that the graph does not run before the variables are set. The clone is
        // disabled too until it is enabled below.
        var template = Template.Create("box").With<StateMachine>(machine => machine.Enabled = false);
        var source = template.Require<StateMachine>();
        source.Graph = new("Box", graph =>
        {
            var (count, lid) = (graph.Var("count", 1), graph.Var<SceneObject?>("lid"));
            graph.State("Open").Do(Act.Count(count, 9, "full"), Act.Destroy(lid));
        });
        source.Variables.TrySet("count", 5);
        source.Variables.TrySet("lid", template.Child("lid"));

        var copy = template.Clone().Require<StateMachine>();
        copy.Enabled = true;
        Step();

        // The clone starts from the 5 that was set, not the graph's default of 1, and counts to 6
        // without touching the source.
        Assert.Equal((5, 6), (source.Variables.Find<int>("count")!.Value, copy.Variables.Find<int>("count")!.Value));
        // The lid variable followed the clone to its own child, so that one was destroyed and the
        // template's lid remains.
        Assert.Equal((1, 0), (source.Transform.ChildCount, copy.Transform.ChildCount));
        Assert.Null(copy.Variables.Find<float>("count"));
    }

    [GameFact]
    public void DisablingLeavesTheStateAndEnablingStartsOver()
    {
        var machine = Machine(graph =>
        {
            graph.State("First").Do(new Note(calls, "a")).On("hide", "Hide");
            graph.State("Hide").Do(new Note(calls, "b"), Act.SetActive(false), new Note(calls, "never"));
        });

        // No step has run yet, so Send itself enters First before following the event, which is
        // why +a comes first.
        machine.Send("hide");
        // The machine switched its own object off within Hide, which left that state before its
        // last action. Switching it on begins at First again.
        machine.SceneObject.SetActive(true);
        Step();

        Assert.Equal("+a -a +b -b +a", Calls);
    }

    [GameFact]
    public void AStateThatIsThroughStillFollowsEventsAndRunsAfreshWhenEnteredAgain()
    {
        var machine = Machine(graph =>
        {
            graph.State("Wait").Do(Act.Delay(0.1f)).After(() => calls.Add("rang")).On("again", "Wait").On("go", "Gone");
            graph.State("Gone").Do(new Note(calls, "gone"));
        });

        StepSeconds(0.5f);
        machine.Send("again");
        // Entering Wait again starts a new delay, so the second ring is still to come.
        Assert.Equal("rang", Calls);
        StepSeconds(0.5f);
        Assert.Equal(("rang rang", "Wait"), (Calls, machine.StateName));

        machine.Send("go");
        Assert.Equal(("rang rang +gone", "Gone"), (Calls, machine.StateName));
    }

    [GameFact]
    public void AFailingActionAnEndlessLoopAndAMisspeltStateDoNotStopTheFrame()
    {
        var failing = Machine(graph =>
        {
            graph.State("Fail").Do(Act.EachFrame(() => throw new FormatException())).Then("Spin");
            // This state leads to itself with nothing to wait for, so the engine has to break off
            // the loop for the step to return.
            graph.State("Spin").Then("Spin");
        });
        Machine(graph => graph.State("Typo").Then("Nowhere"));

        Step(2);

        Assert.Equal("Spin", failing.StateName);
        Assert.Equal([typeof(FormatException), typeof(InvalidOperationException)], TakeFaults().Select(fault => fault.GetType()));
    }

    private static StateMachine Machine(Action<GraphBuilder> build) => new SceneObject().WithGraph("Test", build).Require<StateMachine>();

    private sealed class Note(List<string> calls, string name, params string?[] events) : StateAction
    {
        protected override void OnEnter()
        {
            // The events are sent before the entry is noted, so a move made during Send would show
            // as an exit ahead of this +name.
            Array.ForEach(events, Send);
            calls.Add($"+{name}");
        }

        protected override void OnExit() => calls.Add($"-{name}");
    }
}
