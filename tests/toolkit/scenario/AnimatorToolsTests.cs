/*
 * Checks the animation tools on small scenes built in code: clip events, scheduled clips, eyes,
 * followers, constraints, copied accessories and mesh painting. The time-based tests set up their
 * objects, let the game clock step, and compare places, angles or times with values worked out by
 * hand. The editor tools are called directly and need no steps.
 */
using Quil.ToolKit.AnimatorsTools;
using Quil.ToolKit.AnimatorsTools.Editor;
using Quil.ToolKit.AnimatorsTools.Follower;
using static Glyphora.Tests.TestScenery;

namespace Glyphora.Tests.Scenario;

public sealed class AnimatorToolsTests : GameTest
{
    [GameFact]
    public void AClipSwapsTexturesFadesAndResetsItsParent()
    {
        Texture2D start = new(1, 1), smile = new(1, 1);
        // The reset at 0 s names the parent Head, while "mouth" is a child of the face that plays
        // the clip, so one clip reaches both up and down. The ten steps below must carry it past
        // the event at 0.1 s.
        var clip = new ClipBuilder("c", 1).Event(0, "ResetController", "Head:p=1.5,2,3;s=2,2,1")
            .Event(0.1f, "ReplaceTexture", "mouth")
            .On("mouth").Field<AlphaController>(nameof(AlphaController.alpha), (0, 0.5f)).Build();
        var head = new SceneObject("Head");
        var face = head.Child("face").With<QlAnimEventDecorator>().With<ControllerReseter>()
            .With<ClipPlayer>(player => (player.DefaultClip, player.PlayAtStart) = (clip, true));
        var mouth = face.Child("mouth")
            .With<MeshRenderer>(out var renderer, r => r.SharedMaterial = new(BuiltInShaders.Sprite) { MainTexture = start })
            .With<QlAnimReplaceTextures>(swap => swap.textures = [smile]).With<AlphaController>();
        Step(10);

        var block = new PropertyBlock();
        renderer.GetPropertyBlock(block);
        // The alpha of 0.5 lies in the renderer's property block, and the material's own colour
        // stays at 1, so other users of the material would not fade.
        Assert.Equal((smile, 0.5f, 1f), (renderer.Material.MainTexture, block.GetColor("_Color").A, renderer.Material.Color.A));
        // The written text ends with a semicolon that the clip's text lacks; both forms name the
        // same pose.
        Assert.Equal("Head:p=1.5,2,3;s=2,2,1;", ControllerReseter.MakeParameters(head.Transform, true, false, true));
        Assert.Throws<FormatException>(() => ControllerReseter.ResetController("Head:p=0,0,0;s=1,1", head.Transform));
        // The faulty text has a good position but a scale of only two numbers. X still being 1.5
        // and not 0 shows that nothing is applied before the whole text is read.
        Assert.Equal(1.5f, head.Transform.LocalPosition.X);

        mouth.SetActive(false);
        // Switching the object off gives back the first texture and switching it on restores the
        // swapped one, so the swap is remembered meanwhile.
        Assert.Same(start, renderer.Material.MainTexture);
        mouth.SetActive(true);
        Assert.Same(smile, renderer.Material.MainTexture);
    }

    [GameFact]
    public void TheSchedulerDelaysScalesAndRepeats()
    {
        var clip = Slide();
        var player = new SceneObject().Add<ClipPlayer>(added => added.AddClip(clip));
        var manager =
            new SceneObject().Add<AnimClipsPlayManager>(added => (added.useScaleSpeed, added.scaleSpeed, added.animClipItems) =
            (true, 2, [new() { clip = clip, frameStart = 60, repeat = 3 }, new() { clip = Slide("unheld", 9) }]));
        // The length is 1 although playing ends at 2 s, so the repeats are not added. The clip
        // "unheld" was not given to the player and adds nothing either.
        Assert.Equal(1, manager.GetTotalAnimationLength());

        StepUntil(() => player.IsPlaying);
        // Frame 60 is one second at 60 frames a second, halved by the speed of 2. Three passes of
        // the one-second clip then take 0.5 s each, so the end comes at 0.5 + 1.5 = 2 s.
        Assert.Equal(0.5f, Time.Now, 0.05f);
        StepUntil(() => !player.IsPlaying);
        Assert.Equal(2, Time.Now, 0.1f);
    }

    [GameFact]
    public void EyesFollowAFingerAlongTheirEllipseLingerAndReturn()
    {
        var camera = PixelCamera();
        var pupil = new SceneObject().At(10, 0).With<Looker>(looker => (looker.axisX, looker.lookLag) = (new(8, 0), 0)).Transform;
        Hand.Tap(camera.WorldToScreen(new(300, 0, 0)));
        StepSeconds(1.5f);
        // The finger is far to the right, so the pupil goes to the end of its axis: 10 + 8 = 18.
        // It is still there 1.5 s after the tap and back at 10 one second later.
        Assert.Equal(18, pupil.LocalPosition.X, 0.01f);
        StepSeconds(1);
        Assert.Equal(10, pupil.LocalPosition.X);
    }

    /// <summary>
    /// The follower starts 10 to the right of its lead, which then moves by 5, turns by 90 degrees
    /// and doubles in size. Copying the movement gives 10 + 5 = 15. As a child, the distance of 10
    /// becomes 20 and points up, which gives (5, 20).
    /// </summary>
    [GameTheory]
    [InlineData(ConnectionType.CopyMovement, 15, 0)]
    [InlineData(ConnectionType.ConnectAsChild, 5, 20)]
    public void AFollowerRepeatsItsLeadAndOutlivesIt(ConnectionType connection, float x, float y)
    {
        var lead = new SceneObject();
        var follower = new SceneObject().At(10, 0).Add<Follower>(added =>
        {
            (added.leadTransform, added.connectionType) = (lead.Transform, connection);
            added.positionFollowWeight = added.rotationFollowWeight = 1;
            // The pose is saved before the object is cloned, so the clone must carry the saved
            // values with it.
            added.SavePositions();
        }).SceneObject.Clone().Transform;
        lead.At(5, 0).Turned(90).Scaled(2);
        Step();
        // The lead moves to 50 and is gone before the next step, so the follower must keep the
        // last pose it has seen.
        lead.At(50, 0).DestroyNow();
        Step();
        Assert.Equal(0, Vector3.Distance(new(x, y, 0), follower.Position), 0.01f);
        Assert.Equal(90, follower.EulerAngles.Z, 0.01f);
        Assert.Equal(2, follower.LocalScale.X, 0.01f);
    }

    /// <summary>
    /// At half weight a turn of 270 degrees gives 135 if it is followed all the way round; without
    /// smoothing it counts as -90, and half of that is -45, or 315. As a child the place would
    /// swing from (10, 0) to (0, -10), and half way there X is 5.
    /// </summary>
    [GameTheory]
    [InlineData(RelationType.Imitator, true, 135, 10)]
    [InlineData(RelationType.Imitator, false, 315, 10)]
    [InlineData(RelationType.Child, true, 135, 5)]
    public void AConstraintWeighsLargeTurns(RelationType relation, bool smooth, float angle, float x)
    {
        var target = new SceneObject();
        var constraint = new SceneObject().At(10, 0).Add<FollowerConstraint>(added =>
        {
            (added.RelationType, added.SmoothRotation, added.TotalWeight) = (relation, smooth, 0.5f);
            added.TargetInfos = [new() { Target = target.Transform }, new() { Target = added.Transform }];
            added.SavePose();
            added.SavePose(0);
        });
        // Small turns of 27 degrees let the smooth mode see which way round the target goes; one
        // jump to 270 could not be told from -90.
        for (var turned = 0; turned <= 270; turned += 27)
        {
            target.Turned(turned);
            Step();
        }

        Assert.Equal(angle, constraint.Transform.EulerAngles.Z, 0.1f);
        Assert.Equal(x, constraint.Transform.Position.X, 0.01f);
    }

    [GameFact]
    public void AccessoriesAreCopiedOntoTheSameBonesOfAnotherRig()
    {
        SceneObject model = new("model"), other = new("other");
        var bone = model.Child("L_arm").Child("L_hand");
        var otherBone = other.Child("R_arm").Child("R_hand");
        // The copy looks for bones by name, so the other rig's "R_" names must become "L_" first.
        // otherBone keeps pointing to the same object after the renaming.
        other.Add<SceneObject_Rename>(tool => (tool.from, tool.to) = ("R_", "L_")).rename();
        var glove = bone.Child("glove").At(1, 2).With<SkinnedMeshRenderer>(skin => skin.Bones = [bone.Transform]);
        model.Add<CopyObjectsInHierarhyTools>(tool => (tool.example, tool.objects, tool.targets) = (model, [glove], [other]))
            .CopyMany();

        var copy = other.Transform.Find("L_arm/L_hand/glove")!;
        // The skin of the copy must hang on the other rig's hand, not on the model's bone that it
        // was set up with.
        Assert.Equal((new Vector3(1, 2, 0), otherBone.Transform),
            (copy.LocalPosition, copy.Require<SkinnedMeshRenderer>().Bones[0]));
    }

    [GameFact]
    public void TheMeshBenchPaintsAndTakesApart()
    {
        var bench = new SceneObject("quad").With<MeshFilter>(filter => filter.SharedMesh = Mesh.Quad(new(0, 0, 4, 2)))
            .Add<Mesh_Debugger>();
        bench.LineGradient();
        bench.StartRazbor();
        // The corners lie at X 0 and X 4, the two ends of the line, so they get its pure colours.
        Assert.Equal(bench.vert.Select(vertex => vertex.X == 0 ? Color.Red : Color.Blue), bench.colors);

        bench.RadianGradient();
        bench.StartRazbor();
        // All four corners are equally far from the middle of the quad, so they share one colour.
        Assert.Equal([Color.Blue, Color.Blue, Color.Blue, Color.Blue], bench.colors);
    }
}
