/*
 * Tests building quads, recovering texture rectangles, copying meshes, measuring hierarchies and
 * computing skinned vertices. Meshes are made in code with simple rectangles, so the expected
 * corners can be followed by hand. Corner order matters throughout: a quad starts at its lower
 * left and goes up, right and down. The last two tests place objects away from the origin to show
 * which space a result is in.
 */
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Extensions.Engine.MeshUtilities;

namespace Glyphora.Tests.Foundation;

public class MeshHelperTests : GameTest
{
    private static readonly Rect Unit = new(0, 0, 1, 1);

    [GameFact]
    public void AQuadsCornersRotateByTheirIndexAndUnnamedChannelsStay()
    {
        var mesh = MeshSpriteHelper.SpriteMesh(new Rect(1, 2, 3, 4), horizontal: true);
        // Horizontal puts the rectangle's y on the z axis: y runs from 2 to 6 and becomes z.
        Assert.Equal([new(1, 0, 2), new(1, 0, 6), new(4, 0, 6), new(4, 0, 2)], mesh.Vertices);

        MeshSpriteHelper.SetSpriteMesh(mesh, Matrix4x4.Translate(Vector3.One), Unit, -1, uv1: Unit, iuv1Index: 5);
        // Vertex i takes corner i minus the index, modulo 4. With -1 the first vertex gets corner
        // 1; with 5 the second UV set starts at corner 3.
        Assert.Equal([new(0, 1), new(1, 1), new(1, 0), new(0, 0)], mesh.Vertices);
        Assert.Equal([new(0, 0), new(0, 1), new(1, 1), new(1, 0)], mesh.Uv);
        Assert.Equal([new(1, 0), new(0, 0), new(0, 1), new(1, 1)], mesh.Uv2);
    }

    [GameFact]
    public void TheWholeTextureIsExtrapolatedFromThePartShown()
    {
        var whole = new Rect(-5, 0, 20, 8);
        // The pixels start a quarter across and span half, so the part shown is x 0 to 10 and y 0
        // to 4.
        var shown = MeshSpriteHelper.SpriteSubregion(whole, new Rect(16, 0, 32, 32), new Vector2(64, 64));

        Assert.Equal(whole, Mesh.Quad(shown, new Rect(0.25f, 0, 0.5f, 0.5f)).FullUVRect());
        // With no UV width there is no scale to extrapolate from, and the result is zero.
        Assert.Equal(Rect.Zero, Mesh.Quad(shown, new Rect(0.5f, 0, 0, 1)).FullUVRect());
        Assert.Equal(Rect.Zero, Mesh.Quad(shown).CalculateUVBounds(4));
    }

    [GameFact]
    public void ACopyKeepsSubMeshesAndStoredBounds()
    {
        // The copy starts with a second UV set that the source lacks, to show that it is cleared.
        Mesh source = Mesh.Quad(Unit), copy = new() { Uv2 = [Vector2.One] };
        source.SubMeshCount = 2;
        source.SetTriangles([3, 2, 1], subMesh: 1);
        // These bounds do not fit the vertices, so recalculating them would be noticed.
        source.Bounds = new Bounds(Vector3.One, Vector3.One * 9);

        source.CopyMesh(copy);
        Assert.Equal([3, 2, 1], copy.GetTriangles(1).ToArray());
        Assert.Equal(source.Bounds, copy.Bounds);
        Assert.Empty(copy.Uv2);
    }

    [GameFact]
    public void AHierarchyIsMeasuredInItsOwnSpace()
    {
        var root = new SceneObject().At(100, 100).Scaled(3).Transform;
        var bounds = new Bounds(Vector3.One, Vector3.One);
        // With nothing to measure the count is 0 and the given bounds stay untouched.
        Assert.Equal((0, Vector3.One), (root.UpdateBounds(ref bounds), bounds.Center));

        MeshSpriteHelper.Sprite(Unit).Transform.ResetToParent(root, new Vector3(4, 0));
        root.SceneObject.Child("panel").At(0, -3).With<RectTransform>(panel => panel.Size = new Vector2(2, 2));
        // The panel gives 4 points; the sprite gives 4 vertices, or 8 corners of its bounds. Once
        // something is found, the old bounds, which reached y = 1.5, are replaced.
        Assert.Equal([8, 12], [root.UpdateBounds(ref bounds), root.UpdateBounds(ref bounds, useVertices: false)]);
        Near.Equal(new Vector3(-1, -4), bounds.Min);
        Near.Equal(new Vector3(5, 1), bounds.Max);
    }

    [GameTheory]
    [InlineData(BonesPerVertex.One, 11, 0)]
    [InlineData(BonesPerVertex.Four, 6, 10)]
    [InlineData(BonesPerVertex.Unlimited, 6, 10)]
    [InlineData(BonesPerVertex.None, 1, 0)]
    public void BonesMoveAVertexAsFarAsTheSettingAllows(BonesPerVertex setting, float x, float y)
    {
        SkinnedMeshRenderer.DefaultQuality = setting;
        var skin = new SceneObject().At(0, 20).Add<SkinnedMeshRenderer>();
        // Index 4 is outside the four slots and is ignored, so two weights of 0.2 normalise to 0.5
        // each.
        var halves = default(BoneWeight).SetWeight(0, 0.2f).Set(1, 1, 0.2f).SetWeight(4, 9).Normalized();
        // The null bone falls back to the skin's own transform: (11, 0) and (1, 20) average to (6,
        // 10). One bone gives (11, 0).
        skin.Bones = [new SceneObject().At(10, 0).Transform, null];
        skin.SharedMesh = new Mesh
        {
            Vertices = [Vector3.Right, Vector3.Up],
            BoneWeights = [halves, default],
            BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity],
        };

        Assert.Equal((0.5f, -1), (halves.GetWeight(1), halves.GetIndex(4)));
        Assert.Equal([new Vector3(x, y), Vector3.Up], skin.GetSkinnedVertices(Space.World)!);
    }
}
