namespace Quil.ToolKit.AdvertisementService.LocalNetwork;

/// <summary>A plainly marked grey area over everything else, with a camera of its own, that outlives scenes.</summary>
public sealed class PlaceholderPanel : Behaviour
{
    private const int Layer = 30;
    private const float HalfHeight = 100;
    private const float Spacing = 20_000;

    private Camera camera = null!;
    private RectTransform frame = null!;
    private Func<Rect> area = null!;
    private Action tapped = null!;

    internal static PlaceholderPanel Open(string text, Func<Rect> area, Action tapped)
    {
        // Each panel stands far from the game and from the others, so that no camera sees what is not its own.
        var taken = Scenes.FindAll<PlaceholderPanel>().Select(other => other.Transform.Position.X).DefaultIfEmpty(5 * Spacing);
        var root = new SceneObject("AdPlaceholder").At(taken.Max() + Spacing, 0).OnLayer(Layer);
        root.KeepAcrossScenes();
        root.Child("Camera").At(0, 0, -10).With(out Camera camera, camera =>
        {
            (camera.OrthographicSize, camera.CullingMask) = (HalfHeight, Layers.Mask(Layer));
            camera.BackgroundColor = Color.Hex(0xe4e4ec);
            camera.Depth = 2000 + area().Height / Display.Height;
        });
        root.With<BoxCollider>(box => box.Size = new(Spacing / 2, 2 * HalfHeight, 1)).With(out RectTransform frame);
        root.With<TextLabel>(label =>
        {
            (label.Text, label.Color) = (text, Color.Hex(0x4a4a5c));
            (label.AutoSize, label.MinFontSize, label.MaxFontSize) = (true, 10, 700);
        });
        return root.Add<PlaceholderPanel>(panel =>
            (panel.camera, panel.frame, panel.area, panel.tapped) = (camera, frame, area, tapped));
    }

    protected override void OnEnable() => OnLayOut();

    protected override void OnLayOut()
    {
        camera.PixelRect = area();
        frame.Size = new Vector2(camera.Aspect * 1.4f, 0.8f) * HalfHeight;
    }

    private void OnMouseUpAsButtonMT() => tapped();
}
