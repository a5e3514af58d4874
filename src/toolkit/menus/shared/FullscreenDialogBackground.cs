using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.StandardMenus.Widgets;

namespace Quil.ToolKit.StandardMenus.Shared;

/// <summary>Stretches a dialog's backdrop over the camera's view, with an optional header band along the top.</summary>
public sealed class FullscreenDialogBackground : Component
{
    /// <summary>The whole dialog as designed: its centre, as x and y, and its size.</summary>
    public Rect MainRect;
    public Transform Background = null!;
    public float BackgroundZ;

    /// <summary>The header's text area as designed, in the same form.</summary>
    public Rect HeaderRect;
    public Transform? HeaderBackground;
    public float HeaderBackgroundZ;
    public TextLabel? HeaderText;
    public float HeaderTextZ;
    public ButtonWidget? CloseButton;
    public float CloseButtonZ;

    /// <summary>The close button's scale by the camera's aspect; a negative one puts it on the left.</summary>
    public Curve CloseButtonFactor = Curve.Constant(0.5f, 2, 1);
    public ButtonWidget? EscapeButton;

    private Transform? headerParent;
    private Bounds backgroundBounds;
    private Bounds headerBounds;

    /// <summary>Lays everything out for a view of the given local size.</summary>
    public void UpdateLayout(Rect cameraRect)
    {
        headerParent ??= Prepare();
        var (main, header) = (MainRect.Centred(), HeaderRect.Centred());
        var (left, right, top) = (header.XMin - main.XMin, main.XMax - header.XMax, main.YMax - header.YMax);
        var band = new Vector2(cameraRect.Width, (main.YMax - header.YMin) / main.Height * cameraRect.Height);
        band.Y = Math.Max(band.Y, HeaderText.OrNull()?.PreferredHeight ?? 0);

        Background.StretchOver(backgroundBounds, cameraRect.Size, BackgroundZ);
        headerParent.LocalPosition = new Vector3(0, (cameraRect.Height - band.Y) / 2, 0);
        if (HeaderBackground.IsAlive())
            HeaderBackground.StretchOver(headerBounds, band, HeaderBackgroundZ);
        if (HeaderText.IsAlive())
            PlaceText(HeaderText, band - new Vector2(left + right, 2 * top));
        if (CloseButton.IsAlive())
        {
            var factor = CloseButtonFactor.Evaluate(cameraRect.Width / cameraRect.Height);
            var x = factor < 0 ? -band.X / 2 - factor * left / 2 : band.X / 2 - factor * right / 2;
            CloseButton.SceneObject.At(x, 0, CloseButtonZ).Scaled(factor);
            CloseButton.RefreshWidgetScale();
        }
    }

    private Transform Prepare()
    {
        var parent = SceneObject.Child("HeaderParent").Transform;
        backgroundBounds = Adopt(Background, Transform);
        if (HeaderBackground.IsAlive())
            headerBounds = Adopt(HeaderBackground, parent);
        CloseButton.OrNull()?.Transform.ResetToParent(parent);
        return parent;
    }

    private Bounds Adopt(Transform art, Transform parent)
    {
        var (bounds, count) = (default(Bounds), 0);
        art.ResetToParent(parent);
        art.UpdateBounds(Transform.WorldToLocal, ref bounds, ref count, useVertices: false, includeSelf: true);
        return bounds;
    }

    private void PlaceText(TextLabel text, Vector2 size)
    {
        var formerParent = text.Transform.Parent;
        text.Transform.SetParent(headerParent, keepWorld: false);
        text.Transform.LocalPosition = new Vector3(0, 0, HeaderTextZ);
        text.RectTransform.Size = size;
        text.Transform.SetParent(formerParent);
    }
}
