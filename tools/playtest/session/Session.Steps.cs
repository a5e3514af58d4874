using System.Runtime.CompilerServices;
using Glyphora.Desktop;
using Quil.ToolKit.ApplicationState;

namespace Glyphora.Playtest;

// What a player can do: look at the scene, wait, and use the hand.
public sealed partial class Session
{
    /// <summary>The game seconds that a wait may take unless it says otherwise.</summary>
    public const float Patience = 30;

    public static bool IsIn(int scene) => Scenes.Active.Index == scene;

    /// <summary>Whether the middle of an object is inside the window.</summary>
    public static bool IsOnScreen(SceneObject target) => Display.SafeArea.Contains(Hand.ScreenPoint(target));

    public static void Expect(bool condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!condition)
            throw new PlaytestFailure($"Expected: {what}");
    }

    public void Wait(float seconds)
    {
        for (var end = Seconds + seconds; Seconds < end;)
            Tick();
    }

    public void WaitUntil(
        Func<bool> condition, float seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!Within(seconds, condition))
            throw new PlaytestFailure($"Waited {seconds} s in vain for: {what}");
    }

    /// <summary>Waits for something that need not happen, and tells whether it did.</summary>
    public bool Within(float seconds, Func<bool> condition)
    {
        for (var end = Seconds + seconds; !condition(); Tick())
        {
            if (Seconds >= end)
                return false;
        }

        return true;
    }

    /// <summary>Waits until a search finds something, and gives that.</summary>
    public T WaitFor<T>(Func<T?> find, float seconds = Patience, [CallerArgumentExpression(nameof(find))] string what = "")
        where T : class
    {
        T? found = null;
        WaitUntil(() => (found = find()) is not null, seconds, what);
        return found!;
    }

    /// <summary>Waits for an active object, by name or path.</summary>
    public SceneObject WaitFor(string name, float seconds = Patience) => WaitFor(() => Scenes.Find(name), seconds, $"\"{name}\"");

    /// <summary>Waits for a component on an active object.</summary>
    public T WaitFor<T>(float seconds = Patience)
        where T : Component => WaitFor(() => Scenes.FindFirst<T>(), seconds, typeof(T).Name);

    /// <summary>Waits until a scene has loaded and faded in.</summary>
    public void WaitForScene(int scene, float seconds = Patience) =>
        WaitUntil(() => IsIn(scene) && !AppState.instance.isShowFadingView, seconds, $"the scene {GameScenes.NameOf(scene)}");

    public void Tap(string name) => Tap(WaitFor(name));

    public void Tap(Component target) => Tap(target.SceneObject);

    public void Tap(SceneObject target) => Hand.Tap(Reach(target));

    /// <summary>Drags an object to the place of another.</summary>
    public void Drag(SceneObject from, SceneObject to, float seconds = 0.5f) => Drag(from, to.Transform.Position, seconds);

    /// <summary>Takes hold of an object, and lets go with the pointer at a point of the world.</summary>
    public void Drag(SceneObject from, Vector3 to, float seconds = 0.5f) =>
        Hand.Drag(Reach(from), Hand.ScreenPoint(to, from.Layer), Frames(seconds));

    /// <summary>Swipes between two points of the window, each from (0, 0) at the bottom left to (1, 1).</summary>
    public void Swipe(Vector2 from, Vector2 to, float seconds = 0.3f)
    {
        var size = new Vector2(Display.Width, Display.Height);
        Hand.Drag(from * size, to * size, Frames(seconds));
    }

    public void PressBack() => Hand.Type(Key.Escape);

    public void Resize(int width, int height)
    {
        OffscreenHost.Resize(width, height);
        Tick();
    }

    /// <summary>No child can touch what lies outside the window.</summary>
    private static Vector2 Reach(SceneObject target)
    {
        var pixel = Hand.ScreenPoint(target);
        return Display.SafeArea.Contains(pixel)
            ? pixel
            : throw new PlaytestFailure($"\"{target.Name}\" is out of reach at {pixel}.");
    }

    private int Frames(float seconds) => Math.Max((int)(seconds / clock.Step), 1);
}
