/*
 * Draws one interface image over a scene and checks, by pixels and pointer queries, where it lies
 * and what hiding it does.
 */
namespace Glyphora.Tests.Text;

public class CanvasTests : RenderTest
{
    [GameFact]
    public void An_overlay_image_follows_its_anchors_covers_the_scene_and_counts_as_interface()
    {
        AddCamera(Color.White, halfHeight: 5000);
        var bar = Build(stage => stage.Child("Canvas").With<Canvas>().Child("Bar").Add<Image>(image =>
        {
            var rectangle = image.RectTransform;
            (rectangle.AnchorMin, rectangle.AnchorMax, rectangle.Pivot) = (Vector2.Zero, Vector2.Right, new(0.5f, 0));
            (rectangle.SizeDelta, rectangle.AnchoredPosition, image.Color) = (new(-20, 50), new(0, 10), Color.Red);
        }));
        Draw();
        // The bar is 20 narrower than the 1280 wide screen and starts 10 above its bottom. It
        // covers heights 10 to 60, so 55 hits and 65 misses.
        Assert.Equal(1260 * 50, CountPixels(pixel => IsNear(pixel, Color.Red)));
        AssertColor(Color.Red, Pixel(10, 10));
        Assert.True(Input.IsOverUi(new(600, 55)));
        Assert.False(Input.IsOverUi(new(600, 65)));

        bar.Enabled = false;
        Draw();
        AssertColor(Color.White, Pixel(10, 10));
        Assert.False(Input.IsOverUi(new(600, 55)));
    }
}
