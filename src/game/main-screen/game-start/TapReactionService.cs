/*
 * Bounces a tapped object by running a coroutine on a shared host, which the game's State keeps
 * once it has been made. The overloads of Bounce all end in the one that starts Wobble, and differ
 * in how they get the transform and its rest scale.
 */
using System.Collections;
using Glyphora.MainScreen;
using Quil.ToolKit.Extensions.Engine;

/// <summary>Squashes and stretches what was tapped.</summary>
public static class TapReactionService
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>
    /// Mirrors curveY around 1: a quarter of the way through, a target is 1.1 times as wide and 0.9
    /// times as high; halfway it is the reverse.
    /// </summary>
    private static readonly Curve curveX = Curve.Eased((0, 1), (0.25f, 1.1f), (0.5f, 0.9f), (0.75f, 1.1f), (1, 1));
    private static readonly Curve curveY = Curve.Eased((0, 1), (0.25f, 0.9f), (0.5f, 1.1f), (0.75f, 0.9f), (1, 1));

    /// <summary>The host of the bounces.</summary>
    public static AnimationService Instance => Game.Instance = Game.Instance.OrNull() ?? AnimationService.CreateHost();

    public static void Bounce(SceneObject target, float duration) => Bounce(target.Transform, duration);

    /// <summary>
    /// Takes the present scale as the one to return to, so the target must be at rest.
    /// </summary>
    public static void Bounce(Transform target, float duration) => Bounce(target, target.LocalScale, duration);

    public static void Bounce(SceneObject target, Vector3 restScale, float duration) =>
        Bounce(target.Transform, restScale, duration);

    public static void Bounce(Transform target, Vector3 restScale, float duration) =>
        Instance.StartRoutine(Wobble(target, restScale, duration));

    private static IEnumerator Wobble(Transform target, Vector3 rest, float duration)
    {
        // A duration of 0 skips the loop, and with it the division.
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += Time.Delta;
            var share = elapsed / duration;
            target.OrNull()?.LocalScale = Vector3.Scale(rest, new(curveX.Evaluate(share), curveY.Evaluate(share), 1));
            yield return Wait.EndOfFrame;
        }

        target.OrNull()?.LocalScale = rest;
    }

    private sealed class State
    {
        public AnimationService? Instance;
    }
}
