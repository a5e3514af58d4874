namespace Quil.ToolKit.Utilities.Screen;

/// <summary>The display in Android's terms, read once. On other platforms everything is 0.</summary>
public static class DisplayMetricsAndroid
{
    private const float BaselineDpi = 160;

    private static DisplayMetrics Metrics => GameInstance.Current.Get<ReadOnce>().Metrics;

    public static float Density => Metrics.Dpi / BaselineDpi;

    public static float ScaledDensity => Density;

    public static int DensityDPI => (int)MathF.Round(Metrics.Dpi);

    public static int HeightPixels => Metrics.Height;

    public static int WidthPixels => Metrics.Width;

    public static float XDPI => Metrics.Dpi;

    public static float YDPI => Metrics.Dpi;

    /// <summary>A game's display, read at its first question.</summary>
    private sealed class ReadOnce
    {
        public readonly DisplayMetrics Metrics =
            Host.Current.Platform == RuntimePlatform.Android ? new(Display.Width, Display.Height, Display.Dpi) : default;
    }
}
