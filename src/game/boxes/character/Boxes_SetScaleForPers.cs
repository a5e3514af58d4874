/*
 * Measures the root's first two children together, scales the root by the tighter of the width and
 * height ratios and moves it so that the measured centre sits above the row. The loose parts'
 * holder then gets the same scale.
 */
using Assets.Scripts.Larko;
using Glyphora;
using Glyphora.Boxes;

namespace StateMachineActions;

/// <summary>Fits a character, with its scattered parts, into the view above the row of boxes.</summary>
public sealed class Boxes_SetScaleForPers : StateAction
{
    private const float SideMargins = 150;
    private const float ScaleBesideBanner = 0.8f;

    /// <summary>The character's body.</summary>
    public Var<SceneObject?> Pers = new();

    /// <summary>The height of a box.</summary>
    public Var<float> BoxSize = 0;

    protected override void OnEnter()
    {
        var (root, measure) = (Pers.Value!.Transform.Parent!, GetBoundsSize.Instance);
        var bounds = measure.Add(measure.GetBoundsAll(root.GetChild(0)), measure.GetBoundsAll(root.GetChild(1)));
        // With a half width of 960, 1770 units are free, so bounds 3540 wide give at most 0.5.
        var fit = MathF.Min(
            (2 * ScreenView.HalfWidth - SideMargins) / bounds.Size.X, (2 * ScreenView.HalfHeight - BoxSize) / bounds.Size.Y);

        root.LocalScale *= new Vector3(fit, fit, 1);
        root.LocalPosition = new Vector3(-bounds.Center.X * fit, BoxSize / 2.25f - bounds.Center.Y * fit, root.LocalPosition.Z);
        if (ZuliAdSettings.BannerEnable)
            root.LocalScale *= ScaleBesideBanner;

        // Copied last, so that it includes the banner's factor and loose parts match the body in
        // size.
        Scenes.Find(BoxesNames.PartsHolder)?.Transform.LocalScale = root.LocalScale;
        Finish();
    }
}
