using Quil.ToolKit.SvgComponentsAndCompressor;

namespace Glyphora.Tests.Media;

public sealed class MeshUnParserTests : GameTest
{
    [GameFact]
    public void ContainersShareAMeshUntilTheLastIsGone()
    {
        var art = Triangle(100, 20);
        SceneObject first = Show(art), second = Show(art), mirrored = Show(art, mirror: true);
        var mesh = MeshOf(first);

        Assert.Same(mesh, MeshOf(second));
        Assert.Equal(-100, MeshOf(mirrored).Bounds.Min.X);
        Assert.Equal([0, 2, 1], MeshOf(mirrored).Triangles);

        first.DestroyNow();
        Step();
        Assert.False(mesh.IsDestroyed);
        second.DestroyNow();
        Step();
        Assert.True(mesh.IsDestroyed);
    }

    [GameFact]
    public void TheOriginalKeepsItsSkinWhenItsMirrorCameFirst()
    {
        var art = Triangle(10, 10, skinned: true);

        Assert.Empty(MeshOf(Show(art, mirror: true)).BoneWeights);
        Assert.Equal(3, MeshOf(Show(art)).BoneWeights.Length);
    }

    [GameTheory]
    [InlineData(100, 20, 90, 20, 100)]
    [InlineData(0.5f, 0.5f, 0, 1, 1)]
    public void BakedTwinsShareATextureOfOneTexelAUnit(float width, float height, float angle, int texelsWide, int texelsHigh)
    {
        var art = Triangle(width, height);
        SceneObject baked = Show(art, render: true, angle: angle), twin = Show(art, mirror: true, render: true);
        var texture = twin.Require<Renderer>().SharedMaterial!.MainTexture!;

        Assert.Equal((texelsWide, texelsHigh), (texture.Width, texture.Height));
        Assert.Equal(width, MeshOf(baked).Bounds.Size.X, 0.01f);

        baked.DestroyNow();
        Step();
        Assert.False(texture.IsDestroyed);
        twin.DestroyNow();
        Step();
        Assert.True(texture.IsDestroyed);
    }

    [GameFact]
    public void MalformedBytesLeaveTheObjectBare()
    {
        Assert.Null(Show(new TextAsset([0, 3])).Get<MeshFilter>());
        Assert.Contains(Logged, line => line.Type == LogType.Error);
    }

    private static TextAsset Triangle(float width, float height, bool skinned = false) => new(VectorMeshWriter.Write(
        [new VectorPart(
            [default, new(0, height, 0), new(width, 0, 0)], [0, 1, 2]) { Weights = skinned ? new BoneWeight[3] : null }],
        meshType: 0, accuracy: 1, skinned ? [Matrix4x4.Identity, Matrix4x4.Identity] : null));

    private static SceneObject Show(TextAsset art, bool mirror = false, bool render = false, float angle = 0) =>
        new SceneObject("art").With<MeshRenderer>().With<BytesLinkContainer>(container =>
            (container.link, container.mirror, container.render, container.optimalAngle) = (art, mirror, render, angle));

    private static Mesh MeshOf(SceneObject target) => target.Require<MeshFilter>().SharedMesh!;
}
