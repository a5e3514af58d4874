using System.Collections;

namespace Quil.Engine;

/// <summary>The general actions. Those with a target act on the graph's owner unless given another object.</summary>
public static partial class Act
{
    /// <summary>Runs code once. Arithmetic, chance, preferences and walks through the hierarchy need no more than this.</summary>
    public static StateAction Run(Action code) => new Instant(_ => code());

    /// <summary>Runs code on entering and in every frame after, and never finishes.</summary>
    public static StateAction EachFrame(Action code) => When(() =>
    {
        code();
        return false;
    });

    /// <summary>Runs a routine, finishes with it, and stops it if the state is left first.</summary>
    public static StateAction Perform(Func<IEnumerator> steps) => new Performance(steps);

    public static StateAction Set<T>(Var<T> variable, Var<T> value) => Run(() => variable.Value = value.Value);

    /// <summary>Waits for game seconds, and then sends the event if there is one.</summary>
    public static StateAction Delay(Var<float> seconds, string? then = null) => new Timed(seconds, Ease.Linear, _ => null, then);

    /// <summary>Waits for a time between two bounds, drawn anew at each entry.</summary>
    public static StateAction DelayBetween(float shortest, float longest, string? then = null) =>
        Delay(Var.From(() => Chance.Range(shortest, longest)), then);

    /// <summary>Sends one of two events at once.</summary>
    public static StateAction If(Func<bool> condition, string? yes, string? no = null) =>
        new Instant(action => action.Machine.Send(condition() ? yes : no));

    /// <summary>Waits until a condition holds, and then sends the event if there is one.</summary>
    public static StateAction When(Func<bool> condition, string? then = null) => new Watch(condition, then);

    /// <summary>Adds one to a counter, and sends the event once it has reached the goal.</summary>
    public static StateAction Count(Var<int> counter, Var<int> goal, string reached) =>
        If(() => ++counter.Value >= goal.Value, reached);

    /// <summary>Sends an event to the own graph, or to a target.</summary>
    public static StateAction Send(string eventName, EventTarget? target = null) =>
        new Instant(action => (target ?? EventTarget.Self).Send(action.Machine, eventName));

    /// <summary>Clones a template, under a parent if there is one.</summary>
    public static StateAction Create(
        Var<SceneObject?> template, Var<SceneObject?>? parent = null, Var<SceneObject?>? store = null) =>
        On(template, source =>
        {
            var copy = source.Clone(parent?.Value?.Transform);
            store?.Value = copy;
        });

    public static StateAction Destroy(Var<SceneObject?>? target = null) => On(target, static each => each.Destroy());

    public static StateAction SetActive(bool active, Var<SceneObject?>? target = null) =>
        On(target, each => each.SetActive(active));

    public static StateAction LoadScene(Var<int> index) => Run(() => Scenes.Load(index.Value));

    private static Instant On(Var<SceneObject?>? target, Action<SceneObject> code) => new(action =>
    {
        if (action.Resolve(target) is { } found)
            code(found);
    });

    private abstract class General : StateAction
    {
        public SceneObject? Resolve(Var<SceneObject?>? target) => Target(target);

        protected void FinishWith(string? eventName)
        {
            Send(eventName);
            Finish();
        }
    }

    private sealed class Instant(Action<General> code) : General
    {
        protected override void OnEnter()
        {
            code(this);
            Finish();
        }
    }

    private sealed class Watch(Func<bool> condition, string? then) : General
    {
        protected override void OnEnter() => OnUpdate();

        protected override void OnUpdate()
        {
            if (condition())
                FinishWith(then);
        }
    }

    private sealed class Performance(Func<IEnumerator> steps) : General
    {
        private Routine? routine;

        protected override void OnEnter()
        {
            routine = Machine.StartRoutine(steps());
            OnUpdate();
        }

        protected override void OnUpdate()
        {
            if (routine is not { IsDone: false })
                Finish();
        }

        protected override void OnExit() => routine?.Stop();
    }
}
