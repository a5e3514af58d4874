/*
 * Builds the actions that change something over time. The transform tweens give Glide a goal and a
 * pair of read and write functions, and Glide wraps them in a Timed, which Tween and Delay use
 * directly. Timed calls its begin function at each entry to get the code for that run, then passes
 * it eased progress until the seconds are up.
 */
namespace Quil.Engine;

// A tween reads its parameters when its state is entered, and lands exactly on its goal.
public static partial class Act
{
    /// <summary>Hands the eased progress, from 0 to 1, to a piece of code each frame.</summary>
    public static StateAction Tween(Var<float> seconds, Action<float> apply, Ease ease = Ease.InOut) =>
        new Timed(seconds, ease, _ => apply);

    /// <summary>
    /// The space is chosen when the action is built, whereas goal, seconds and target are read at
    /// each entry.
    /// </summary>
    public static StateAction MoveTo(
        Var<Vector3> goal, Var<float> seconds, Ease ease = Ease.InOut, Var<SceneObject?>? target = null,
        Space space = Space.World) =>
        space == Space.World
            ? Glide(goal, seconds, ease, target, static each => each.Position, static (each, value) => each.Position = value)
            : Glide(goal, seconds, ease, target,
                static each => each.LocalPosition, static (each, value) => each.LocalPosition = value);

    public static StateAction ScaleTo(
        Var<Vector3> goal, Var<float> seconds, Ease ease = Ease.InOut, Var<SceneObject?>? target = null) =>
        Glide(goal, seconds, ease, target, static each => each.LocalScale, static (each, value) => each.LocalScale = value);

    /// <summary>Turns in the picture's plane, the short way round.</summary>
    public static StateAction TurnTo(
        Var<float> degrees, Var<float> seconds, Ease ease = Ease.InOut, Var<SceneObject?>? target = null) =>
        Glide(
            Var.From(() => new Vector3(0, 0, degrees.Value)), seconds, ease, target,
            each => new(0, 0, degrees.Value - Maths.DeltaAngle(each.LocalEulerAngles.Z, degrees.Value)),
            static (each, value) => each.LocalEulerAngles = value);

    private static Timed Glide(
        Var<Vector3> goal, Var<float> seconds, Ease ease, Var<SceneObject?>? target,
        Func<Transform, Vector3> read, Action<Transform, Vector3> write) => new(seconds, ease, action =>
    {
        // Without a living object nothing is written, but the action still takes its full time
        // before it finishes.
        if (action.Resolve(target)?.Transform is not { } moved)
            return null;

        // TurnTo's read shifts the start by whole turns: from 350 degrees to 10 it gives -10, so
        // the path covers 20 degrees, not 340.
        var (from, to) = (read(moved), goal.Value);
        // Progress 1 writes the goal itself, free of rounding; eased values outside 0 to 1 are not
        // clamped.
        return progress => write(moved, progress == 1 ? to : Vector3.LerpUnclamped(from, to, progress));
    });

    private sealed class Timed(Var<float> seconds, Ease ease, Func<General, Action<float>?> begin, string? then = null) : General
    {
        private Action<float>? apply;
        private float duration;
        private float elapsed;

        protected override void OnEnter()
        {
            (apply, duration, elapsed) = (begin(this), seconds.Value, 0);
            Show();
        }

        protected override void OnUpdate()
        {
            elapsed += Time.Delta;
            Show();
        }

        private void Show()
        {
            // Testing this first keeps a duration of 0 from being divided by: 0 >= 0 holds, so the
            // goal is applied and the action finishes on entry.
            var isOver = elapsed >= duration;
            apply?.Invoke(isOver ? 1 : ease.Apply(elapsed / duration));
            if (isOver)
                FinishWith(then);
        }
    }
}
