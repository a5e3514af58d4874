/*
 * Covers helpers for scene objects: walking and searching a hierarchy, switching components,
 * copying renderers, lazy queries, texture release, space conversion, clip posing and 2D rays.
 * Many tests start from the small tree made by Tree and read its nodes back by name. The others
 * build just the objects they need and check positions, flags or logged messages. Some results
 * show only after Step, because destruction and animation happen as the loop advances.
 */
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Extensions.Engine.MathUtilities;

namespace Glyphora.Tests.Foundation;

public class HierarchyTests : GameTest
{
    [GameTheory]
    [InlineData(false, "Top Left Right Leaf")]
    [InlineData(true, "Top Left Leaf Right")]
    public void WalksBreadthOrDepthFirst(bool depthFirst, string expected)
    {
        var names = new List<string>();
        // Breadth first lists both children of Top before Leaf; depth first finishes Left with its
        // Leaf before Right.
        Tree().WalkHierarchy(node => names.Add(node.Name), depthFirst);
        Assert.Equal(expected, string.Join(' ', names));
    }

    [GameFact]
    public void FindsDescendantsAndWritesTheirPaths()
    {
        var top = Tree();
        var leaf = top.FindRecursive("Leaf")!;

        // The search includes the object it starts from.
        Assert.Same(top.SceneObject, top.SceneObject.FindChild("Top"));
        // The last part of the path may be just the beginning of a name: "Le" finds Leaf.
        Assert.Same(leaf, top.FindPartial("Top/Left/Le"));
        Assert.Null(top.FindPartial("Top"));
        // The root itself is left out of the path. Without a root the path is complete, from the
        // node itself it is empty, and from a node that is no ancestor it is null.
        Assert.Equal(
            ["Top/Left/Leaf", "Left/Leaf", "", null],
            new[] { null, top, leaf, top.Find("Right") }.Select(root => leaf.GetHierarchyPath(root)));
        // A null parent counts as an ancestor, and a node counts as its own parent only when the
        // last argument allows it.
        Assert.Equal(
            [true, true, false, true],
            [leaf.HasParent(top), leaf.HasParent(null), leaf.HasParent(leaf), leaf.HasParent(leaf, true)]);
    }

    [GameFact]
    public void SwitchesEachKindOfComponentItsOwnWay()
    {
        var top = Tree();
        var leaf = top.SceneObject.Descendant("Leaf")
            .With(out Camera camera).With(out BoxCollider box).With(out ParticleSystem sparks).With(out DetailGroup detail);

        // The call starts at Top while the components sit on Leaf, so it has to recurse. The
        // camera counts as a behaviour and stays on; the particle system stays enabled but stops
        // emitting.
        top.SceneObject.EnableAllComponents(false, recursive: true, nonBehaviors: true, behaviors: false);
        Assert.Equal((true, false, true, false), (camera.Enabled, box.Enabled, sparks.Enabled, sparks.EmissionEnabled));
        Assert.False(detail.IsEnabled());
        leaf.EnableAllComponents(false, recursive: false, nonBehaviors: false, behaviors: true);
        Assert.False(camera.IsEnabled());

        leaf.SetActive(false);
        // A transform has no switch of its own and reports true until its object's state is taken
        // into account.
        Assert.Equal((true, false), (leaf.Transform.IsEnabled(), leaf.Transform.IsEnabled(checkSceneObject: true)));
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACopiedRendererIsOfTheSameKindAndSharesWhatItDraws(bool skinned)
    {
        var (original, target, mesh) = (new SceneObject(), new SceneObject(), new Mesh());
        // A skinned renderer holds its mesh itself, while the plain one needs a MeshFilter beside
        // it; the copy must work for both.
        Renderer source = skinned ? original.Add<SkinnedMeshRenderer>() : original.With<MeshFilter>().Add<MeshRenderer>();
        original.SetRendererMesh(mesh);
        (source.SharedMaterial, source.Lighting) = (Material.Default, LightingOptions.ReceivesShadows);

        source.CopyTo(target);

        var copy = target.Require<Renderer>();
        Assert.IsType(source.GetType(), copy);
        Assert.Same(mesh, target.GetRendererMesh());
        Assert.Equal((Material.Default, LightingOptions.ReceivesShadows), (copy.SharedMaterial, copy.Lighting));
    }

    [GameFact]
    public void QueriesAreLazyAndPreferWhatIsRunning()
    {
        // The query is made before the object exists, so it can find it only by searching when it
        // is read.
        var named = SceneObjects.ByName("late");
        var late = new SceneObject("late");
        var asleep = new SceneObject().Inactive().Add<BoxCollider>();
        var off = late.Add<BoxCollider>(box => box.Enabled = false);

        Assert.Same(late, Assert.Single(named));
        // Neither collider is running, but one on an active object is preferred to one on an
        // inactive object.
        Assert.Same(off, SceneObjects.Any<BoxCollider>(includeInactive: true, checkOnlySceneObjects: false));
        // The first argument is evaluated first, so the enabled collider already exists when the
        // search runs, and it wins over the disabled one.
        Assert.Same(late.Add<BoxCollider>(), SceneObjects.Any<BoxCollider>(includeInactive: true, checkOnlySceneObjects: false));
        Assert.Same(off, late.EnsureComponent<BoxCollider>());
        // The object "late" now has two colliders but is represented once, by its first.
        Assert.Equal([off, asleep], SceneObjects.Roots<BoxCollider>(includeInactive: true));

        asleep.HideFlags = HideFlags.NotSavedInBuild;
        Assert.DoesNotContain(asleep, SceneObjects.All<BoxCollider>(includeInactive: true));
    }

    [GameFact]
    public void DisposingReturnsABorrowedTextureAndDestroysAnyOther()
    {
        RenderTexture borrowed = RenderTexture.GetTemporary(4, 4), own = new(4, 4);
        Assert.Null(borrowed.Dispose());
        own.Dispose();
        // Destruction is deferred: the texture lives until the next step.
        Assert.True(own.IsAlive());
        Step();
        Assert.True(own.IsNotAlive());
        // Getting the same object for the same size proves that the borrowed texture went back to
        // the pool.
        Assert.Same(borrowed, RenderTexture.GetTemporary(4, 4));

        // A texture that is already gone is left as it was.
        Assert.Null(own.Dispose());
    }

    [GameFact]
    public void PointsMoveBetweenSpacesAndAMissingSpaceIsTheWorld()
    {
        Transform doubled = new SceneObject().At(10, 0).Scaled(2).Transform, raised = new SceneObject().At(0, 5).Transform;

        // Local (1, 1) doubles and shifts to (12, 2) in the world, then loses the 5 by which the
        // other object is raised.
        Near.Equal(new Vector3(12, -3), doubled.TransformPoint(new Vector3(1, 1), raised));
        Near.Equal(new Vector3(1, 1), doubled.InverseTransformPoint(new Vector3(12, -3), raised));
        // A destroyed transform is treated like a missing one, so the input is now the world point
        // (12, 2).
        raised.SceneObject.DestroyNow();
        Near.Equal(new Vector3(1, 1), doubled.GetObjectToLocalMatrix(raised).MultiplyPoint(new Vector3(12, 2)));
    }

    [GameFact]
    public void APixelIsMeasuredInTheWorldOrInAnObjectsSpace()
    {
        // The view is twice the orthographic size in height, so this setting makes a pixel 2
        // units; the object's scales of 4 and 8 then divide that to 0.5 and 0.25.
        var camera = new SceneObject().At(5000, 0).Add<Camera>(each => each.OrthographicSize = Display.Height);

        Near.Equal(new Vector2(2, 2), camera.GetPixelSize(z: 7));
        Near.Equal(new Vector2(0.5f, 0.25f), camera.GetPixelSize(new SceneObject().Scaled(4, 8).Transform));
    }

    [GameFact]
    public void PosingLeavesTheClipStopped()
    {
        var clip = new ClipBuilder("turn", 1, WrapMode.Once).On("Left").Turn((0, 10), (1, 40)).Build();
        var top = Tree();
        var player = top.SceneObject.Add<ClipPlayer>(each => each.Clips = [clip]);

        player.SetLastFrameOfAnimation("turn");
        // An unknown clip name changes nothing and logs nothing.
        player.SetLastFrameOfAnimation("absent");
        // These steps would move the pose if the clip were still playing.
        Step(3);
        Assert.Equal(40, top.Find("Left")!.LocalEulerAngles.Z, 0.01f);
        player.SetFirstFrameOfAnimation("turn");
        Assert.Equal(10, top.Find("Left")!.LocalEulerAngles.Z, 0.01f);
        Assert.False(player.IsPlaying);
        Assert.Empty(Logged);
    }

    [GameFact]
    public void ARayAtOneColliderPassesThroughOthersUnlessTheyShareItsLayer()
    {
        var target = new SceneObject().At(10, 0, 3).OnLayer(4).Add<CircleCollider2D>(circle => circle.Radius = 2);
        var obstacle = new SceneObject().At(4, 0).With<BoxCollider2D>();
        var ray = new Ray2D(Vector2.Zero, Vector2.Right);

        Assert.True(target.Raycast(ray, out var hit));
        // The circle's near edge is at 10 - 2 = 8, so a reach of 7 falls short and a ray 2.1 above
        // the centre misses. The box at x = 4 does not block.
        Assert.Equal(8, hit.Distance, 0.01f);
        Assert.False(target.Raycast(ray, out _, maxDistance: 7));
        Assert.False(target.Raycast(ray with { Origin = new Vector2(0, 2.1f) }, out _));

        // On layer 31 the obstacle does block the ray; an error is logged and the target is still
        // on its own layer 4 afterwards.
        obstacle.Layer = 31;
        Assert.False(target.Raycast(ray, out _));
        Assert.Equal((LogType.Error, 4), (Assert.Single(Logged).Type, target.SceneObject.Layer));
    }

    private static Transform Tree()
    {
        var top = new SceneObject("Top");
        top.Child("Left").Child("Leaf");
        top.Child("Right");
        return top.Transform;
    }
}
