/*
 * Checks ray casts, mesh hits and trigger contacts on colliders placed in a scene. Rays start at z
 * -100 and run forward, so x and y alone choose what they meet, and At gives the object hit or
 * null.
 */
using static Glyphora.Tests.TestScenery;

namespace Glyphora.Tests.Engine;

public sealed class PhysicsTests : GameTest
{
    [GameFact]
    public void RaysFindTheNearestEnabledShapeUnderAnyScale()
    {
        var far = Box("far", z: 10).Scaled(-3, 1, 0);
        // The larger scale, 2, makes the sphere's radius 20.
        var near = new SceneObject("near").With<SphereCollider>(out var sphere, s => s.Radius = 10).Scaled(1, 2);
        // The edge radius is added unscaled: 45 * 2 + 10 reaches 100 across and 15 + 10 reaches 25
        // up. The corner is round, so (99, 224), about 12.7 from its centre, misses.
        var panel = new SceneObject("panel").At(0, 200).Scaled(2, 1)
            .With<BoxCollider2D>(box => (box.Size, box.EdgeRadius) = (new(90, 30), 10));

        Assert.Equal([near, far, far, null], [At(19, 0), At(21, 0), At(149, 49), At(151, 0)]);
        Assert.Equal([panel, panel, null, null], [At(99, 200), At(0, 224), At(101, 200), At(99, 224)]);

        sphere.Enabled = false;
        Assert.Same(far, At(0, 0));
        far.Layer = 4;
        Assert.False(Physics.Raycast(Through(0, 0), out _, layerMask: 1));
    }

    [GameFact]
    public void MeshesGiveTextureCoordinatesAndFitBoxes()
    {
        var quad = new SceneObject().At(100, 0).Turned(90).With<MeshFilter>(f => f.SharedMesh = Mesh.Quad(new(0, 0, 40, 20)));
        // Undoing the turn takes the offset (-5, 30) to (30, 5), which is 0.75 of 40 and 0.25 of
        // 20.
        Assert.True(quad.Add<MeshCollider>().Raycast(Through(95, 30), out var hit));
        Assert.Equal(new Vector2(0.75f, 0.25f).ToString(), hit.TextureCoordinate.ToString());
        Assert.Equal(new Vector3(40, 20, 0), quad.Add<BoxCollider>().Size);
    }

    [GameFact]
    public void TriggersFireOnceForEachContact()
    {
        var listener = Box("mouth").Scaled(-1, 1).Add<Listener>();
        var ball = new SceneObject("ball").With<SphereCollider>(s => (s.Radius, s.IsTrigger) = (10, true));
        // At (58, 58) the box's corner is about 11.3 away, beyond the radius of 10. Staying inside
        // adds nothing; leaving and returning counts again.
        foreach (var (x, y, count) in new[] { (58, 58, 0), (58, 0, 1), (0, 0, 1), (70, 0, 1), (-55, 0, 2) })
        {
            ball.At(x, y);
            Step();
            Assert.Equal(count, listener.Count);
        }
    }

    private static Ray Through(float x, float y) => new(new(x, y, -100), Vector3.Forward);

    private static SceneObject? At(float x, float y) => Physics.Pick(Through(x, y), Layers.All, 1000)?.SceneObject;

    private sealed class Listener : Behaviour, ITriggerListener
    {
        public int Count { get; private set; }

        public void OnTriggerEnter(Collider other) => Count++;
    }
}
