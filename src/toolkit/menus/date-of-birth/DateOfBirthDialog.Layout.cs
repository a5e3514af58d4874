/*
 * Fits the dialog to the camera while it is asking. Measure takes the sizes of the parts once, at
 * the start, and OnLayOut then uses them to place the dialog before the camera, stretch the
 * background, scale the main part and lay out the header. The header follows the height of the
 * view alone, while the main part must also fit its width.
 */
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.StandardMenus.Shared;

namespace Quil.ToolKit.DateOfBirth;

public sealed partial class DateOfBirthDialog
{
    /// <summary>The whole dialog as designed: its centre, as x and y, and its size.</summary>
    public Rect MainRect;
    public Transform MainParent = null!;
    public Transform Background = null!;

    /// <summary>The header's text area as designed, in the same form.</summary>
    public Rect HeaderRect;
    public Transform HeaderParent = null!;
    public Transform HeaderBackground = null!;
    public TextLabel HeaderText = null!;

    /// <summary>The close button's scale by the camera's aspect.</summary>
    public Curve CloseButtonFactor = Curve.Constant(0.5f, 2, 1);

    /// <summary>The room that is left between the dialog and the camera's near plane.</summary>
    public float ZOffset = 1;
    public float InactiveOkButtonAlpha = 0.25f;

    private readonly PropertyBlock okLook = new();
    private Renderer[] okRenderers = [];
    /// <summary>
    /// Taken by Measure before OnLayOut scales anything; measuring again later would include the
    /// scaling.
    /// </summary>
    private Bounds totalBounds;
    private Bounds backgroundBounds;
    private Bounds headerBounds;

    protected override void OnLateUpdate()
    {
        if (isAsking)
            ShowOkButton(DateSelector.CanSelect);
    }

    protected override void OnLayOut()
    {
        // This also holds the layout back until OnStart has decided to ask and has measured the
        // parts.
        if (!isAsking || !Camera.IsAlive())
            return;

        var eye = Camera.Transform;
        Transform.Position = eye.Position + eye.Forward * (Camera.NearClip + totalBounds.Size.Z + ZOffset);
        (Transform.Rotation, Transform.LocalScale) = (eye.Rotation, Vector3.One);

        var view = new Vector2(Camera.Aspect, 1) * (2 * Camera.OrthographicSize);
        var ratio = view / MainRect.Size;
        // The smaller ratio keeps the whole design visible. For a design of 2048 by 1536, a view
        // of 1536 by 1536 gives 0.75 and 1, so the main part is scaled by 0.75.
        var scale = Math.Min(ratio.X, ratio.Y);
        Background.StretchOver(backgroundBounds, view);
        MainParent.SceneObject.Scaled(scale);
        // Screen pixels per unit of the design: at scale 1, 1080 pixels over a view height of 1536
        // give about 0.7.
        DateSelector.UiScale = scale * Camera.PixelHeight / view.Y;
        LayOutHeader(view, ratio.Y);
        if (DebugLines.Visible)
            DrawGuides();
    }

    private void Measure()
    {
        Transform.UpdateBounds(ref totalBounds, useVertices: false);
        Background.UpdateBounds(ref backgroundBounds);
        HeaderBackground.UpdateBounds(ref headerBounds);
        okRenderers = [.. OkButton.SceneObject.GetAllInChildren<Renderer>()];
    }

    /// <summary>
    /// Use and look change together, and the same block goes to all renderers under the button, so
    /// that its icon and label fade with it.
    /// </summary>
    private void ShowOkButton(bool isUsable)
    {
        OkButton.widgetSettings.canExecute = isUsable;
        okLook.SetFloat(ShaderId.Alpha, isUsable ? 1 : InactiveOkButtonAlpha);
        foreach (var renderer in okRenderers)
            renderer.SetPropertyBlock(okLook);
    }

    private void LayOutHeader(Vector2 view, float scale)
    {
        var (main, header) = (MainRect.Centred(), HeaderRect.Centred());
        // The margins of the text area within the design. A main width of 2048 and a header width
        // of 1548, both centred on 0, leave 250 on either side at scale 1.
        var (left, right) = ((header.XMin - main.XMin) * scale, (main.XMax - header.XMax) * scale);
        var top = (main.YMax - header.YMax) * scale;
        // The band reaches from the top of the design to the lower edge of the text area, but
        // grows when the text needs more height.
        var band = new Vector2(view.X, Math.Max((main.YMax - header.YMin) * scale, HeaderText.PreferredHeight));
        HeaderBackground.StretchOver(headerBounds, band);
        HeaderParent.SceneObject.Place(0, (view.Y - band.Y) / 2);
        HeaderText.SceneObject.Place((left - right) / 2, 0);
        HeaderText.RectTransform.Size = band - new Vector2(left + right, 2 * top);

        var factor = CloseButtonFactor.Evaluate(view.X / view.Y);
        // Centres the button in a square at the band's top left corner, whose side is the left
        // margin times the factor. With a margin of 250, a factor of 1 and a band of 2048 by 250
        // that is the point (-899, 0).
        CloseButton.Transform.Parent?.SceneObject.Place((left * factor - band.X) / 2, (band.Y - left * factor) / 2)
            .Scaled(factor);
        CloseButton.SceneObject.SetActive(showCloseButton);
    }

    private void DrawGuides()
    {
        new DialogFittingOptions { FrameRect = MainRect }.DrawGizmo(MainParent);
        new DialogFittingOptions { FrameRect = HeaderRect }.DrawGizmo(MainParent);
        DateSelector.DrawGizmo();
    }

    private static class ShaderId
    {
        public static readonly int Alpha = Shader.PropertyId("_Alpha");
    }
}
