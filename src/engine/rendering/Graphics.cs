namespace Quil.Engine;

/// <summary>The frame's drawing, and operations on whole targets.</summary>
public static class Graphics
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>Lets frames pass unseen, for speed. Callbacks still run, and textures are still drawn on demand.</summary>
    public static bool SkipsFrames { get => Game.SkipsFrames; set => Game.SkipsFrames = value; }

    /// <summary>
    /// Redraws only the parts of the screen that changed since the last frame drawn, and keeps the rest. Off, every
    /// frame is drawn whole; the pictures are the same.
    /// </summary>
    public static bool DrawsOnlyChanges { get => Game.DrawsOnlyChanges; set => Game.DrawsOnlyChanges = value; }

    /// <summary>
    /// Compares every frame that is not drawn whole, whether in part or not at all, with the same frame drawn whole, and each
    /// draw taken from the last frame with the same draw placed afresh; counts those that differ.
    /// </summary>
    public static bool ChecksDamage { get => Game.ChecksDamage; set => Game.ChecksDamage = value; }

    /// <summary>
    /// The drawing round that the frames go through, and the one way in which the rest of the engine reaches it: a frame's
    /// beginning and end, its draws, fills and reads, its plan, and its batcher's counts, check of damage and motion meter.
    /// </summary>
    internal static DrawingRound Round => Game.Round;

    /// <summary>Frames and draws that differed, and changes of renderers that did not report themselves, while <see cref="ChecksDamage"/>.</summary>
    public static int DamageMismatches => Round.Check.Mismatches + LookChanges.Current.Unreported;

    /// <summary>The kept picture and the whole one of the last frame that differed, bottom row first; empty for a draw.</summary>
    public static (Color32[] Kept, Color32[] Whole) LastDamageMismatch => Round.Check.LastMismatch;

    /// <summary>Whether the last frame changed the screen's picture, so that it needs showing.</summary>
    public static bool ScreenChanged => Round.Changed;

    /// <summary>Where the last frame changed the screen's picture: rectangles in pixels from the bottom left, which never overlap.</summary>
    public static IReadOnlyList<RectInt> ChangedAreas => Round.ChangedAreas;

    /// <summary>The share of the screen that the last frame drew again.</summary>
    public static float RedrawnShare => Round.RedrawnShare;

    /// <summary>The share of the screen that the last frame copied from the picture of what stays still, rather than drawing it again.</summary>
    public static float CopiedShare => Round.CopiedShare;

    /// <summary>The share of the screen that the last frame drew into the picture of what stays still.</summary>
    public static float StillDrawnShare => Round.LayerShare;

    /// <summary>Draw calls since this frame's drawing began.</summary>
    public static int DrawCalls => Round.Batcher.DrawCalls;

    /// <summary>Triangles since this frame's drawing began.</summary>
    public static int Triangles => Round.Batcher.Triangles;

    /// <summary>Vertices sent since this frame's drawing began.</summary>
    public static int Vertices => Round.Batcher.Vertices;

    /// <summary>Has the next frame drawn draw the whole screen, for a host whose screen lost its picture.</summary>
    public static void ForgetScreen() => Round.Forget();

    /// <summary>What immediate drawing, clearing and reading act on, as <see cref="Immediate.Into"/> and a camera's turn say; null is the screen.</summary>
    public static RenderTexture? Target => Immediate.Surface.Target;

    /// <summary>Whether anything would come of drawing to the current target.</summary>
    public static bool IsDrawing => Immediate.CanDraw(Immediate.Surface);

    /// <summary>Fills the current target, or the current camera's part of it.</summary>
    public static void Clear(Color color)
    {
        var surface = Immediate.Surface;
        if (Immediate.CanDraw(surface))
            Round.Clear(surface, surface.Scissor, color);
    }

    /// <summary>
    /// Draws a texture over a whole target: as it is, or as a material's main texture through one of its passes.
    /// </summary>
    public static void Blit(Texture source, RenderTexture? destination, Material? material = null, int pass = 0)
    {
        material ??= Material.SharedFor(BuiltInShaders.Copy);
        material.MainTexture = source;
        using (Immediate.Into(destination))
            Immediate.FullScreen(material, pass);
    }

    /// <summary>An area of the current target, bottom row first.</summary>
    public static Color32[] ReadPixels(RectInt area)
    {
        var pixels = new Color32[area.Width * area.Height];
        Round.Read(Target, area, pixels);
        return pixels;
    }

    /// <summary>
    /// Decides what the frame is, moves trails and particles on unless the frame is drawn again, and gives every enabled
    /// camera its turn.
    /// </summary>
    internal static void RenderFrame(bool movesOn = true)
    {
        var draws = Immediate.CanDraw(Immediate.OnScreen);
        Round.Begin(new FramePlan(
            Time.Frame, draws, DrawsOnlyChanges, DrawingRate.HoldsSlowMotions, ChecksDamage,
            Host.Current.Graphics.IsMultisampled(null), Surface.AreaOf(null)));
        if (movesOn)
        {
            foreach (var renderer in Renderer.All)
                renderer.Advance();
        }

        SortCameras();
        if (!FirstScreenCameraClearsAll())
            Clear(Color.Black);

        foreach (var camera in Game.Cameras)
        {
            if (camera.IsActiveAndEnabled)
                Guard.Run((camera, draws), static turn => CameraPass.Render(turn.camera, turn.draws));
        }
    }

    /// <summary>Hands the device what is still waiting, after the last drawing of a frame.</summary>
    internal static void EndFrame()
    {
        Round.End();
        Round.Motion.End(Round.Plan);
        DebugLines.Expire();
        RenderTexture.TrimPool();
    }

    /// <summary>
    /// Texture cameras first, so that the screen shows this frame's textures; then by depth, keeping ties in order.
    /// </summary>
    private static void SortCameras()
    {
        var cameras = Game.Cameras;
        cameras.Clear();
        for (var i = 0; i < Camera.All.Count; i++)
        {
            var camera = Camera.All[i];
            var at = cameras.Count;
            while (at > 0 && Rank(cameras[at - 1]).CompareTo(Rank(camera)) > 0)
                at--;

            cameras.Insert(at, camera);
        }

        static (bool, float) Rank(Camera camera) => (camera.TargetTexture is null, camera.Depth);
    }

    private static bool FirstScreenCameraClearsAll() => Game.Cameras.Find(static camera => camera.TargetTexture is null) is
    {
        ClearMode: ClearMode.SolidColor or ClearMode.Sky,
        Viewport: { X: 0, Y: 0, Width: 1, Height: 1 },
    };

    private sealed class State
    {
        public readonly List<Camera> Cameras = [];
        public bool SkipsFrames;
        public bool DrawsOnlyChanges = true;
        public bool ChecksDamage;
        public readonly DrawingRound Round = new();
    }
}
