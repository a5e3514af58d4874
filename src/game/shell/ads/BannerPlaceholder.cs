/*
 * Switches the image on its own object on and off to follow the ad service, asking every frame
 * because other components also show and hide the banner.
 */
using Packages.Glyphora.Services.AdService;

namespace Glyphora;

/// <summary>An image that holds the banner's place while a banner is wanted.</summary>
public sealed class BannerPlaceholder : Behaviour
{
    public float TabletYPosition = 11;

    [Inject]
    private AdServiceDecorator adServiceDecorator = null!;

    private Image artBoard = null!;

    protected override void OnCreate()
    {
        artBoard = SceneObject.Require<Image>();
        // On other screens the image stays where its layout put it.
        if (BannerMover.IsTablet)
            artBoard.RectTransform.AnchoredPosition = new(0, TabletYPosition);
    }

    protected override void OnUpdate() => artBoard.Enabled = adServiceDecorator.IsBannerAdShowing;
}
