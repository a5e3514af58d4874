/*
 * Picks a display mode and works out the pixels per centimetre, both on first read, then keeps
 * them in the game's State, so later display changes do not show. The density uses the reported
 * dpi when it is above 0; otherwise EstimateDpi goes by the platform and, for some devices, by the
 * resolution, which fills that cache too.
 */
namespace Quil.ToolKit.Utilities.Screen;

/// <summary>The screen's best resolution and its density, as they were when first asked.</summary>
public static class PlatformUtils
{
    private static State Game => GameInstance.Current.Get<State>();

    private const float CmPerInch = 2.54f;

    public static int ScreenResolutionX => (Game.ScreenResolution ??= GetScreenResolution()).X;

    public static int ScreenResolutionY => (Game.ScreenResolution ??= GetScreenResolution()).Y;

    public static float PixelsPerCm => Game.PixelsPerCm ??= (Display.Dpi > 0 ? Display.Dpi : EstimateDpi()) / CmPerInch;

    private static Vector2Int GetScreenResolution()
    {
        // A mode replaces the kept one only when it is larger both ways: after 1920x1080,
        // 2560x1080 is passed over. An empty list leaves zeros, so the display's own size is used.
        var best = Host.Current.Device.Resolutions.Aggregate(
            default(Vector2Int), (kept, mode) => mode.X > kept.X && mode.Y > kept.Y ? mode : kept);
        return best.X > 0 ? best : new(Display.Width, Display.Height);
    }

    private static float EstimateDpi() => Host.Current.Platform switch
    {
        RuntimePlatform.MacOS => 72,
        RuntimePlatform.IPhone => ScreenResolutionX switch { 640 => 326, 1024 => 132, 2048 => 264, _ => 163 },
        RuntimePlatform.Android when DisplayMetricsAndroid.DensityDPI > 0 => DisplayMetricsAndroid.DensityDPI,
        RuntimePlatform.Android => EstimateAndroidDpi(
            Math.Min(ScreenResolutionX, ScreenResolutionY), Math.Max(ScreenResolutionX, ScreenResolutionY)),
        _ => 96,
    };

    /// <summary>
    /// The first matching arm wins: 480x800 gives 240, 320x480 gives 160 and 320x460 gives 120.
    /// </summary>
    private static float EstimateAndroidDpi(int shorterSide, int longerSide) => (shorterSide, longerSide) switch
    {
        ( >= 720, >= 960) => 320,
        ( >= 480, >= 640) => 240,
        ( < 320, _) or (_, < 470) => 120,
        _ => 160,
    };

    private sealed class State
    {
        public Vector2Int? ScreenResolution;
        public float? PixelsPerCm;
    }
}
