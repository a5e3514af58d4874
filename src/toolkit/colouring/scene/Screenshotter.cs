namespace Quil.ToolKit.LegacyDrawing;

/// <summary>The flash and click of taking a picture, on a camera. It writes no image.</summary>
public sealed class Screenshotter : FlashOverlay, IPostRender
{
    /// <summary>Frames of pure flash before the scene shows through again.</summary>
    public int flash_min_frames = 2;

    private bool grab;
    private bool do_flash;
    private int flash_state;
    private (float Near, float Far) clipPlanes;

    public Screenshotter() => flash_duration = 0.15f;

    /// <summary>0: no capture is ever in progress.</summary>
    public static int ScreenshotEncodingState => 0;

    /// <summary>What the latest request asked for.</summary>
    public (string Path, bool EnsureDirs) Request { get; private set; } = ("", false);

    /// <summary>Starts a flash after the camera's next picture.</summary>
    public void GrabFrame(string path, bool ensureDirs) => (Request, grab) = ((path, ensureDirs), true);

    void IPostRender.OnPostRender()
    {
        if (grab)
        {
            (grab, do_flash, flash_state) = (false, true, flash_min_frames);
            BeginFlash(withSound: true);
        }

        if (!do_flash)
            return;

        // With next to no depth the camera sees nothing of the scene.
        var camera = Require<Camera>();
        var isPure = flash_state-- > 0;
        (camera.NearClip, camera.FarClip) = isPure ? (0.01f, 0.02f) : clipPlanes;
        do_flash = isPure || FlashProgress < 1;
        DrawOverlay(isPure ? 1 : 1 - FlashProgress);
    }

    protected override void OnStart()
    {
        var camera = Require<Camera>();
        clipPlanes = (camera.NearClip, camera.FarClip);
    }
}
