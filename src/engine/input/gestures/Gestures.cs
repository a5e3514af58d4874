namespace Quil.Engine;

/// <summary>Feeds the first finger, or the mouse, to the registered recognizers.</summary>
public static class Gestures
{
    private static readonly List<Gesture> recognizers = [];
    private static readonly List<Gesture> snapshot = [];

    /// <summary>Switching off ends the gestures under way; a press that began meanwhile never becomes one.</summary>
    public static bool Enabled { get; set; } = true;

    public static float PixelsPerCm => (Display.Dpi > 0 ? Display.Dpi : 96) / 2.54f;

    /// <summary>World units of the main camera in one pixel.</summary>
    public static Vector2 PixelsToUnits =>
        Vector2.One * (Camera.Main is { } camera ? 2 * camera.OrthographicSize / camera.PixelHeight : 1);

    public static T Add<T>(T recognizer) where T : Gesture
    {
        if (!recognizers.Contains(recognizer))
            recognizers.Add(recognizer);
        return recognizer;
    }

    public static void Remove(Gesture? recognizer)
    {
        if (recognizer is not null && recognizers.Remove(recognizer))
            recognizer.Forget();
    }

    internal static void Update()
    {
        // Swipes go first, so that whoever hears a pan end already knows the fling.
        snapshot.Clear();
        foreach (var recognizer in recognizers)
            snapshot.Insert(recognizer is SwipeGesture ? 0 : snapshot.Count, recognizer);

        foreach (var recognizer in snapshot)
        {
            if (recognizers.Contains(recognizer))
                Guard.Run(recognizer, static each => each.Update());
        }
    }
}
