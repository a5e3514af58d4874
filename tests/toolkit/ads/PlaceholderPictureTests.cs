/*
 * Draws a banner and then a full-screen ad over a plain green scene, and counts the green pixels
 * left after each. The banner is never hidden, so the second picture has both ads in it.
 */
using Quil.ToolKit.AdvertisementService.LocalNetwork;

namespace Glyphora.Tests.Ads;

public sealed class PlaceholderPictureTests : RenderTest
{
    [GameFact]
    public void ABannerLeavesTheGameInViewAndAFullScreenAdCoversBoth()
    {
        AddCamera(Color.Hex(0x00ff00));
        AdView[] ads = [new BannerView("b", AdSize.SmartBanner, AdPosition.Bottom), new FullScreenView("i", isRewarded: false)];

        // The banner may take only its own height across the full width; the full-screen ad must
        // leave no green at all.
        Assert.Equal([Display.Width * (Display.Height - (int)AdSize.SmartBanner.Pixels.Y), 0], ads.Select(ad =>
        {
            ad.Load(new(new Dictionary<string, string>()));
            ad.Show();
            Draw();
            SavePicture($"placeholder-{ad.UnitId}");
            Assert.True(CountPixels(pixel => IsNear(pixel, Color.Hex(0x4a4a5c))) > 500, "It is not marked.");
            return CountPixels(pixel => IsNear(pixel, Color.Hex(0x00ff00)));
        }).ToArray());
        // Compares one row from edge to edge with its first pixel, so a gap or a change of colour
        // there would show.
        Assert.All(Enumerable.Range(0, Display.Width), x => AssertColor(Pixel(0, 40), Pixel(x, 40)));
    }

    protected override Host CreateHost() => base.CreateHost() with { PlaceholderAds = new() };
}
