/*
 * The living instance registers itself and its selection object in the state of the current game,
 * where the static Tap finds them. Tap centres the selection on the icon, hands its stars over to
 * the icon and starts a routine that scales stars and selection up from nothing. Without a living
 * instance or selection, a tap does nothing.
 */
using System.Collections;
using Quil.ToolKit.Extensions.Engine;

/// <summary>Makes stars grow around the icon that was chosen.</summary>
public sealed class GameIconTapReaction : Behaviour
{
    private static State Game => GameInstance.Current.Get<State>();

    private static readonly Curve curve = Curve.EaseInOut(0, 0, 0.5f, 1);

    /// <summary>Its children are the stars.</summary>
    public Transform? _GameSelectedObject;

    public static GameIconTapReaction? Instance { get => Game.Instance; private set => Game.Instance = value; }

    public static Transform? GameSelectedObject
    {
        get => Game.GameSelectedObject;
        private set => Game.GameSelectedObject = value;
    }

    public static void Tap(Transform icon)
    {
        if (!Instance.IsAlive() || GameSelectedObject.OrNull() is not { } selection)
            return;

        selection.SetParent(icon, keepWorld: false);
        selection.LocalPosition = Vector3.Zero;
        List<Transform> stars = [];
        // Counts down because each star leaves the selection as it is handed over; counting up
        // would skip every other one.
        for (var i = selection.ChildCount - 1; i >= 0; i--)
        {
            var star = selection.GetChild(i);
            star.SetParent(icon);
            // The renderer may sit below the star's root, and it is the renderer's own transform
            // that grows.
            if (star.GetInChildren<Renderer>() is { } renderer)
                stars.Add(renderer.Transform);
        }

        Instance.StartRoutine(Bounce(0.5f, stars, selection));
    }

    protected override void OnCreate() => (Instance, GameSelectedObject) = (this, _GameSelectedObject);

    protected override void OnDestroy()
    {
        // An instance that has since been replaced must not clear the entry of its successor.
        if (Instance == this)
            (Instance, GameSelectedObject) = (null, null);
    }

    private static IEnumerator Bounce(float time, List<Transform> stars, Transform selectedIcon)
    {
        for (var elapsed = 0f; elapsed < time;)
        {
            elapsed += Time.Delta;
            // Stretches the curve over the given time: with 0.5 the two run alike, while with a
            // time of 1 the moment 0.5 would read the curve at 0.25. As elapsed is raised first,
            // the last pass reads it at its end or beyond.
            var size = curve.Evaluate(elapsed * curve.EndTime / time);
            SetScales(stars, size);
            SetScale(selectedIcon, size);
            yield return Wait.EndOfFrame;
        }
    }

    private static void SetScales(List<Transform> stars, float size)
    {
        foreach (var star in stars)
            SetScale(star, size);
    }

    private static void SetScale(Transform target, float size) => target.LocalScale = new(size, size, 1);

    private sealed class State
    {
        public GameIconTapReaction? Instance;
        public Transform? GameSelectedObject;
    }
}
