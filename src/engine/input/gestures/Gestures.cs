namespace Quil.Engine;

/// <summary>Feeds the first finger, or the mouse, to the registered recognizers.</summary>
public static class Gestures
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>Switching off ends the gestures under way; a press that began meanwhile never becomes one.</summary>
    public static bool Enabled { get => Game.Enabled; set => Game.Enabled = value; }

    public static float PixelsPerCm => (Display.Dpi > 0 ? Display.Dpi : 96) / 2.54f;

    /// <summary>World units of the main camera in one pixel.</summary>
    public static Vector2 PixelsToUnits =>
        Vector2.One * (Camera.Main is { } camera ? 2 * camera.OrthographicSize / camera.PixelHeight : 1);

    public static T Add<T>(T recognizer) where T : Gesture
    {
        if (!Game.Recognizers.Contains(recognizer))
            Game.Recognizers.Add(recognizer);
        return recognizer;
    }

    public static void Remove(Gesture? recognizer)
    {
        if (recognizer is not null && Game.Recognizers.Remove(recognizer))
            recognizer.Forget();
    }

    internal static void Update()
    {
        // Swipes go first, so that whoever hears a pan end already knows the fling.
        Game.Snapshot.Clear();
        foreach (var recognizer in Game.Recognizers)
            Game.Snapshot.Insert(recognizer is SwipeGesture ? 0 : Game.Snapshot.Count, recognizer);

        foreach (var recognizer in Game.Snapshot)
        {
            if (Game.Recognizers.Contains(recognizer))
                Guard.Run(recognizer, static each => each.Update());
        }
    }

    private sealed class State
    {
        public bool Enabled = true;
        public readonly List<Gesture> Recognizers = [];
        public readonly List<Gesture> Snapshot = [];
    }
}
