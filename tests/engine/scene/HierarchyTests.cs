/*
 * Checks how scene objects are cloned, moved between parents and posed. Each test builds its
 * objects in code, acts on them through the engine's calls and compares the transforms, fields or
 * scene roots that result. The private types at the end are the data of the cloning test: Holder
 * carries references of several shapes, so one clone shows which are turned to the copy, which are
 * shared and which are left behind.
 */
namespace Glyphora.Tests.Engine;

public sealed class HierarchyTests : GameTest
{
    [GameFact]
    public void ACloneForADestroyedParentEntersTheSceneAsARoot()
    {
        var parent = new SceneObject("gone");
        parent.DestroyNow();
        var copy = Template.Create("spark").Clone(parent.Transform);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Contains(copy, Scenes.Roots);
    }

    [GameFact]
    public void ACloneCopiesDataFollowsInnerReferencesAndSharesTheRest()
    {
        var outside = new SceneObject("outside");
        var template = Template.Create("root").With(out Holder source);
        var inner = template.Child("inner").At(1, 2, 3).Inactive();
        // One link points into the template and one out of it. The clone has to turn the first to
        // its own inner object and leave the second alone.
        source.links = [new() { target = inner.Transform }, new() { target = outside.Transform }];
        source.pair = new() { target = inner };
        source.asset = new Settings();
        (source.Marked, source.Cached) = (4, 5);

        var clone = template.Clone();
        var copy = clone.Require<Holder>();
        var twin = clone.Descendant("inner");

        Assert.Equal("root(Clone)", clone.Name);
        Assert.Equal([twin.Transform, outside.Transform], copy.links.Select(link => link.target));
        // The source is read again because a clone that shared the list or its links would have
        // redirected the template's reference too.
        Assert.Same(inner.Transform, source.links[0].target);
        Assert.Equal((twin, inner), (copy.pair.target, source.pair.target));
        Assert.Same(source.asset, copy.asset);
        // Marked is serialized and arrives before OnCreate runs, so SeenAtCreation is 4 as well.
        // Cached is not, so its 5 stays behind.
        Assert.Equal((4, 4, 0), (copy.Marked, copy.SeenAtCreation, copy.Cached));
        Assert.Equal((false, new Vector3(1, 2, 3)), (twin.ActiveSelf, twin.Transform.Position));
        Assert.Equal([copy], Scenes.FindAll<Holder>(includeInactive: true));
    }

    [GameFact]
    public void SmallStepsAddUpAndAPoseSetAsItIsNotesNothing()
    {
        // Steps far finer than the tolerance of == on vectors and turns, as a slow spin or drift takes each frame.
        var moved = new SceneObject("slow").Transform;
        // A hundred steps of 0.01 degrees make 1 degree. A setter that skipped values equal under
        // == would drop each step and leave the pose where it began.
        for (var i = 0; i < 100; i++)
        {
            moved.Rotate(new Vector3(0, 0, 0.01f));
            moved.LocalPosition += new Vector3(1e-6f, 0, 0);
            moved.LocalScale += new Vector3(0, 1e-6f, 0);
        }

        Assert.Equal(1, moved.LocalEulerAngles.Z, 0.02);
        Assert.Equal(1e-4, moved.LocalPosition.X, 1e-6);
        Assert.Equal(1 + 1e-4, moved.LocalScale.Y, 1e-5);

        var changes = LookChanges.Current;
        var before = changes.End;
        (moved.LocalPosition, moved.LocalRotation, moved.LocalScale) = (moved.LocalPosition, moved.LocalRotation, moved.LocalScale);
        Assert.Equal(before, changes.End);
    }

    [GameTheory]
    [InlineData(2, 2, 0.1f, 30)]
    [InlineData(-2, 2, 1, 30)]
    [InlineData(-1, 3, 1, 0)]
    public void ReparentingKeepsThePlaceInTheWorld(float x, float y, float z, float degrees)
    {
        var parent = new SceneObject().At(10, -5, 7).Scaled(x, y, z).Turned(degrees).Transform;
        var child = new SceneObject().At(3, 4, 5).Scaled(0.5f).Turned(degrees * 2).Transform;
        // The world place of one corner depends on position, turn and scale together, so this
        // single point checks them all.
        var corner = child.TransformPoint(Vector3.One);

        // The corner is not measured again between the two moves, so going back to the root must
        // undo what the parent did.
        foreach (var next in new[] { parent, null })
        {
            child.SetParent(next);
            Assert.True(Vector3.Distance(corner, child.TransformPoint(Vector3.One)) < 1e-3f);
            Assert.True(Vector3.Distance(Vector3.One, child.WorldToLocal.MultiplyPoint(corner)) < 1e-3f);
        }
    }

    [GameFact]
    public void AParentOfScaleZeroLeavesNumbersFinite()
    {
        var child = new SceneObject().At(3, 4, 5).Transform;

        child.SetParent(new SceneObject().Scaled(0, 0, 0).Transform);

        // A scale of zero has no inverse, and dividing by it would give infinities or NaN. The
        // child gets plain defaults instead.
        Assert.Equal((Vector3.Zero, Vector3.One), (child.LocalPosition, child.LocalScale));
    }

    private struct Pair
    {
        public SceneObject? target;
    }

    private sealed class Link
    {
        public Transform? target;
    }

    private sealed class Settings : DataAsset;

    private sealed class Holder : Behaviour
    {
        public List<Link> links = [];
        public Pair pair;
        public Settings? asset;

        [Serialized]
        public int Marked { get; set; }

        public int Cached { get; set; }

        public int SeenAtCreation { get; private set; }

        protected override void OnCreate() => SeenAtCreation = Marked;
    }
}
