namespace Glyphora.Tests.Rendering;

public class TextureTests : RenderTest
{
    protected override Vector2Int ScreenSize => new(320, 200);

    [GameFact]
    public void APackedTextureHoldsNoPixelsUntilTheyAreAskedFor()
    {
        const int Side = 256;
        var (original, changed, released) = (new Texture2D(Side, Side), new Texture2D(Side, Side), new Texture2D(4, 4));
        original.SetPixels(Enumerable.Repeat(Color.Red, Side * Side).ToArray());
        changed.SetPixel(5, 7, Color.Red);
        released.SetPixels(Enumerable.Repeat(Color.Red, 4 * 4).ToArray());
        var packed = new BundleWriter().Add("a", original).Add("b", changed).Add("c", released).ToBytes();
        var bundle = AssetBundle.LoadFromMemory(packed)!;
        var (a, b, c) = (bundle.Load<Texture2D>("a")!, bundle.Load<Texture2D>("b")!, bundle.Load<Texture2D>("c")!);
        AddCamera(Color.Black);
        AddSquare(new(-100, 0, 0), 100, Color.White, BuiltInShaders.Textured).Material.MainTexture = a;
        AddSquare(new(100, 0, 0), 100, Color.White, BuiltInShaders.Textured).Material.MainTexture = b;
        AddSquare(new(0, 60, 0), 20, Color.White, BuiltInShaders.Textured).Material.MainTexture = c;

        // Released before it was ever shown, it is still shown whole.
        c.Apply(releasePixels: true);
        Draw();
        AssertColor(Color.Red, PixelAt(-100, 0));
        AssertColor(Color.Red, PixelAt(0, 60));

        long BytesToRead(Texture2D texture, out Color32 pixel)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            pixel = texture.GetPixel(5, 7);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Shown without them, read again from the bundle the first time, and kept from then on.
        Assert.InRange(BytesToRead(a, out var read), Side * Side * 4, long.MaxValue);
        Assert.Equal((Color32)Color.Red, read);
        Assert.Equal(0, BytesToRead(a, out _));

        // A change is shown and kept, since the bundle no longer holds what the texture does.
        a.SetPixel(5, 7, Color.Blue);
        a.Apply();
        Draw();
        Assert.Equal((Color32)Color.Blue, (Color32)a.GetPixel(5, 7));

        // A bundle that closes first gives back the pixels that it still held.
        bundle.Unload(destroyAssets: false);
        Assert.Equal(0, BytesToRead(b, out read));
        Assert.Equal((Color32)Color.Red, read);
    }

    [GameFact]
    public void TexturesShowRowZeroAtTheBottomRepeatAndFollowChanges()
    {
        AddCamera(Color.Black);
        var texture = new Texture2D(1, 2) { FilterMode = FilterMode.Point };
        texture.SetPixels([Color.Red, Color.Green]);
        var material = AddSquare(default, 100, Color.White, BuiltInShaders.Textured).Material;
        material.MainTexture = texture;
        Draw();
        AssertColor(Color.Red, PixelAt(0, -25));

        material.MainTextureOffset = new(0, 3.5f);
        texture.SetPixel(0, 1, Color.Blue);
        texture.Apply(releasePixels: true);
        Draw();
        AssertColor(Color.Blue, PixelAt(0, -25));
        Assert.Throws<InvalidOperationException>(() => texture.GetPixel(0, 0));

        texture.DestroyNow();
        Assert.Equal(0, Offscreen.Device.TextureCount);
        Draw();
        AssertColor(Color.White, PixelAt(0, 0));
    }

    // Rows of three single bytes do not start on four, so a row read from the wrong place would show at once.
    [GameFact]
    public void ATextureOfAlphaAloneShowsBlackWithThatAlphaInEveryRow()
    {
        AddCamera(Color.White);
        var texture = new Texture2D(3, 2, TextureFormat.Alpha8) { FilterMode = FilterMode.Point };
        texture.LoadRawData([0, 0, 255, 255, 0, 0]);
        texture.Apply(releasePixels: true);
        AddSquare(default, 90, Color.White, BuiltInShaders.Textured).Material.MainTexture = texture;
        Draw();

        Assert.All([(-30, -22, Color.White), (30, -22, Color.Black), (-30, 22, Color.Black), (30, 22, Color.White)],
            expected => AssertColor(expected.Item3, PixelAt(expected.Item1, expected.Item2)));
    }
}
