/*
 * Checks the values that textures, materials, renderer bounds and cameras report to code, and
 * which render callbacks reach behaviours in what order. The value tests set something up and read
 * it straight back, without a frame. The callback tests call Step for each frame, and Listener and
 * Roll write what they hear into lists that are compared whole, so a missing, extra or misplaced
 * call fails.
 */
namespace Glyphora.Tests.Rendering;

public class RenderingModelTests : GameTest
{
    /// <summary>
    /// Sixteen-bit formats are read low byte first, and a four-bit channel is multiplied by 17 to
    /// fill a byte: 0x34, 0x12 is 0x1234, whose digits 1, 2, 3, 4 become 17, 34, 51, 68. In the 565
    /// case 0xf81f has red and blue full and green empty.
    /// </summary>
    [GameTheory]
    [InlineData(TextureFormat.Alpha8, new byte[] { 0x88 }, new byte[] { 0, 0, 0, 0x88 })]
    [InlineData(TextureFormat.RGB24, new byte[] { 1, 2, 3 }, new byte[] { 1, 2, 3, 255 })]
    [InlineData(TextureFormat.RGBA32, new byte[] { 1, 2, 3, 4 }, new byte[] { 1, 2, 3, 4 })]
    [InlineData(TextureFormat.ARGB32, new byte[] { 4, 1, 2, 3 }, new byte[] { 1, 2, 3, 4 })]
    [InlineData(TextureFormat.BGRA32, new byte[] { 3, 2, 1, 4 }, new byte[] { 1, 2, 3, 4 })]
    [InlineData(TextureFormat.RGBA4444, new byte[] { 0x34, 0x12 }, new byte[] { 17, 34, 51, 68 })]
    [InlineData(TextureFormat.ARGB4444, new byte[] { 0x23, 0x41 }, new byte[] { 17, 34, 51, 68 })]
    [InlineData(TextureFormat.RGB565, new byte[] { 0x1f, 0xf8 }, new byte[] { 255, 0, 255, 255 })]
    public void RawBytesReadAsRgba(TextureFormat format, byte[] raw, byte[] rgba)
    {
        var texture = new Texture2D(1, 1, format);
        texture.LoadRawData(raw);
        Assert.Equal(new Color32(rgba[0], rgba[1], rgba[2], rgba[3]), texture.Pixels[0]);
    }

    [GameFact]
    public void PngFilesRoundTripAndDamagedOnesAreRefused()
    {
        var texture = new Texture2D(2, 2) { Wrap = TextureWrap.Clamp };
        texture.SetPixels([Color.Red, Color.Green, Color.Blue, default]);
        var png = texture.EncodeToPng();

        Assert.Equal(texture.GetPixels32(), Texture2D.FromImage(png).GetPixels32());
        // Halfway across lies between the centres of red and green, so each gives half. Height 0
        // lies below the centres of the first row, and clamping keeps the blue and clear row out
        // of the blend.
        Assert.Equal(new Color(0.5f, 0.5f, 0), texture.GetPixelBilinear(0.5f, 0));
        // Forty bytes hold the signature (8) and the header chunk (25), so the cut falls in the
        // chunk after a whole header.
        Assert.Throws<InvalidDataException>(() => Texture2D.FromImage(png[..40]));
        Assert.Throws<InvalidDataException>(() => Texture2D.FromImage([1, 2, 3]));
    }

    [GameFact]
    public void ARenderersOwnMaterialIsCopiedOnceAndNotSharedWithItsClone()
    {
        var renderer = new SceneObject("Art").Add<MeshRenderer>();
        renderer.SharedMaterial = Material.Default;
        // Reading Material gives the renderer its own copy, so the red must not reach the shared
        // default. Later reads have to return that same copy, or the red would be lost.
        renderer.Material.Color = Color.Red;
        var clone = renderer.SceneObject.Clone().Require<MeshRenderer>();
        Assert.Equal(Color.Red, clone.Material.Color);

        clone.Material.Color = Color.Blue;
        renderer.Material.Shader = Shader.Find(BuiltInShaders.Sprite);
        Assert.Equal((Color.White, Color.Red), (Material.Default.Color, renderer.Material.Color));
        Assert.True(renderer.Material.HasProperty("_MainTex"));
        Assert.False(clone.Material.HasProperty("_MainTex"));
    }

    [GameFact]
    public void BoundsFollowMeshPoseAndBonesAtOnceEvenWhileInactive()
    {
        var art = new SceneObject("Art");
        art.SetActive(false);
        var mesh = art.Add<MeshFilter>().SharedMesh = Mesh.Quad(new Rect(0, 0, 2, 4));
        var renderer = art.Add<MeshRenderer>();
        art.Transform.LocalScale = new(-3, 1, 1);
        // Scaling by -3 turns x from 0..2 into -6..0: centre -3, and a size that stays positive at
        // 6.
        Assert.Equal(new Bounds(new(-3, 2, 0), new(6, 4, 0)), renderer.Bounds);

        mesh.BindPoses = [Matrix4x4.Identity];
        mesh.BoneWeights = [.. Enumerable.Repeat(new BoneWeight { Weight0 = 1 }, 4)];
        var skin = art.Add<SkinnedMeshRenderer>();
        skin.SharedMesh = mesh;
        skin.Bones = [new SceneObject("Bone").Transform];
        skin.Bones[0]!.Position = new(10, 0, 0);
        // The four corners follow bone 0 alone, so x runs from 10 to 12 with its centre at 11; the
        // object's own scale of -3 has no part in it.
        Assert.Equal(new Vector3(11, 2, 0), skin.Bounds.Center);

        // Bones that stand still cost no skinning and leave the posed mesh as it was; one that moves is followed at once.
        var posed = skin.CurrentMesh!;
        var version = posed.Version;
        Assert.Same(posed, skin.CurrentMesh);
        Assert.Equal(version, posed.Version);
        skin.Bones[0]!.Position = new(20, 0, 0);
        Assert.Equal(new Vector3(21, 2, 0), skin.Bounds.Center);
        Assert.NotEqual(version, posed.Version);
    }

    [GameFact]
    public void CameraConversionsFollowPoseSizeAndViewport()
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Transform.Position = new(100, 0, -10);
        camera.OrthographicSize = 720;
        // The viewport's 720 pixels show 1440 units, so a pixel is two units and half the width is
        // 640. Its lower left corner is at x = 100 - 640 = -540, and a world y of 360 lands at 360
        // + 360 / 2 = 540.
        camera.PixelRect = new(640, 0, 640, 720);

        Assert.True(camera.ScreenToWorld(new(640, 0, 0)) == new Vector3(-540, -720, -10));
        Assert.True(camera.WorldToScreen(new(100, 360, 5)) == new Vector3(960, 540, 15));
    }

    [GameFact]
    public void CallbacksRunInOrderWithoutAPictureToo()
    {
        var listener = new SceneObject("Camera").Add<Camera>().SceneObject.Add<Listener>();
        // The will-render call goes to behaviours beside a renderer, the other three to those
        // beside the camera, so this object needs both.
        listener.SceneObject.Add<MeshRenderer>();
        Step();
        listener.Enabled = false;
        Step();
        Assert.Equal(["cull", "will", "pre", "post"], listener.Heard);
    }

    [GameFact]
    public void ListenersBesideARendererAreHeardWhenAddedLaterAndUntilTheLastOneGoes()
    {
        new SceneObject("Camera").Add<Camera>();
        var art = new SceneObject("Art");
        art.Add<MeshRenderer>();
        Step();
        var (first, second, filter) = (art.Add<Listener>(), art.Add<Listener>(), art.Add<MeshFilter>());
        Step();
        second.DestroyNow();
        filter.DestroyNow();
        Step();
        Assert.Equal(["will", "will"], first.Heard);
        Assert.Equal(["will"], second.Heard);

        first.DestroyNow();
        var copy = art.Clone().Add<Listener>();
        Step();
        Assert.Equal(["will"], copy.Heard);
    }

    [GameFact]
    public void WithoutAPictureRenderersAreHeardInTheOrderOfAllRenderersAfterSomeLeaveAndComeBack()
    {
        new SceneObject("Camera").Add<Camera>();
        var heard = new List<string>();
        var art = Enumerable.Range(0, 5).Select(i => new SceneObject($"{i}")).ToArray();
        foreach (var each in art.Where(each => each.Name != "3"))
            each.Add<MeshRenderer>();

        foreach (var each in art[..4])
            each.Add<Roll>(roll => roll.Heard = heard);

        art[3].Add<MeshRenderer>();
        // The renderers stood as 0, 1, 2, 4, 3. Leaving moves the last into the gap, giving 0, 3,
        // 2, 4, and coming back adds 1 at the end.
        art[1].Require<MeshRenderer>().Enabled = false;
        art[1].Require<MeshRenderer>().Enabled = true;
        art[4].Add<Roll>(roll => roll.Heard = heard);
        Step();

        Assert.Equal(["0", "3", "2", "4", "1"], heard);
        Assert.Equal(Renderer.All.Select(renderer => renderer.Name), heard);
    }

    private sealed class Roll : Behaviour, IWillRender
    {
        public List<string> Heard { get; set; } = [];

        public void OnWillRender(Camera camera) => Heard.Add(Name);
    }

    private sealed class Listener : Behaviour, IPreCull, IWillRender, IPreRender, IPostRender
    {
        public List<string> Heard { get; } = [];

        public void OnPreCull() => Heard.Add("cull");

        public void OnWillRender(Camera camera) => Heard.Add("will");

        public void OnPreRender() => Heard.Add("pre");

        public void OnPostRender() => Heard.Add("post");
    }
}
