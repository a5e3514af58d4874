namespace Glyphora.Tests.Rendering;

/// <summary>Two meshes joined into one draw exactly what they drew apart, one after the other.</summary>
public class MeshJoinTests : RenderTest
{
    protected override Vector2Int ScreenSize => new(320, 200);

    [GameTheory]
    [InlineData("turned and stretched around it")]
    [InlineData("within it")]
    public void JoinedMeshesDrawWhatTheirPartsDrewWithTheirStripsAndLevels(string backingLies)
    {
        // A white backing under a red square. Turned and stretched around the square, the backing's strip must turn with it
        // as its normals do; within the square, the square covers that strip as it covers the rest of the backing. Strips
        // fade on a target of one sample a pixel.
        var (backing, shape) = (Square(Color.White), Square(Color.Red));
        backing.Levels = [new MeshLevel(Square(Color.White), 0.5f)];
        shape.Levels = [new MeshLevel(Square(Color.Red), 1f)];
        var around = backingLies == "turned and stretched around it";
        var place = around
            ? Matrix4x4.Translate(new Vector3(3, 2, 0)) * Matrix4x4.Scale(new Vector3(2.5f, 1.6f, 1))
                * Matrix4x4.Rotate(Quaternion.Euler(0, 0, 30))
            : Matrix4x4.Translate(new Vector3(0, 1, 0)) * Matrix4x4.Scale(new Vector3(0.6f, 0.6f, 1));
        var joined = MeshJoin.Join(backing, place, shape)!;

        Assert.Equal(shape.StripIndices, joined.StripIndices);
        Assert.Equal(around ? 1.25f : 1f, joined.Levels[0].Error, 4);
        Assert.Equal(2 * backing.VertexCount, joined.Levels[0].Mesh.VertexCount);
        var material = new Material(BuiltInShaders.VertexColor);
        foreach (var smooths in new[] { true, false })
        {
            var apart = Picture(smooths, () =>
            {
                Immediate.DrawMesh(backing, place, material);
                Immediate.DrawMesh(shape, Matrix4x4.Identity, material);
            });
            var together = Picture(smooths, () => Immediate.DrawMesh(joined, Matrix4x4.Identity, material));

            Assert.Equal(around, apart.Count(pixel => pixel.G is > 25 and < 230) > 20);
            Assert.Equal(apart, together);
        }
    }

    [GameTheory]
    [InlineData("mirrored")]
    [InlineData("tilted")]
    [InlineData("two sub-meshes")]
    [InlineData("bones")]
    [InlineData("colours on one only")]
    public void WhatWouldBendOrLoseItsDataIsNotJoined(string why)
    {
        var (under, over) = (Square(Color.White), Square(Color.Red));
        var place = why switch
        {
            "mirrored" => Matrix4x4.Scale(new Vector3(-1, 1, 1)),
            "tilted" => Matrix4x4.Rotate(Quaternion.Euler(40, 0, 0)),
            _ => Matrix4x4.Identity,
        };
        if (why == "two sub-meshes")
            over.SubMeshCount = 2;
        else if (why == "bones")
            over.BoneWeights = [.. Enumerable.Repeat(new BoneWeight { Weight0 = 1 }, over.VertexCount)];
        else if (why == "colours on one only")
            under.SetColors([]);

        Assert.Null(MeshJoin.Join(under, place, over));
        Assert.NotNull(MeshJoin.Join(Square(Color.White), Matrix4x4.Scale(new Vector3(2, 2, 1)), Square(Color.Red)));
    }

    /// <summary>A square ten units across with a strip along its top edge, whose outer corners know the way out.</summary>
    private static Mesh Square(Color color) => new()
    {
        Vertices = [new(-5, -5, 0), new(5, -5, 0), new(5, 5, 0), new(-5, 5, 0), new(-5, 5, 0), new(5, 5, 0)],
        Colors = [color, color, color, color, default, default],
        Outwards = [default, default, default, default, new(0, 1), new(0, 1)],
        Triangles = [0, 1, 2, 0, 2, 3, 3, 2, 5, 3, 5, 4],
        StripIndices = 6,
    };

    private static Color32[] Picture(bool smoothsEdges, Action draw)
    {
        Graphics.Target = new RenderTexture(48, 48, smoothEdges: smoothsEdges);
        Graphics.Clear(Color.Black);
        using (Immediate.Project(-24, 24, -24, 24))
            draw();

        return Graphics.ReadPixels(new RectInt(0, 0, 48, 48));
    }
}
