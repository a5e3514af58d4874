/*
 * Steps clip players and controllers through simulated time and checks the poses, fields, events
 * and states that result. Player hands clips to a new ClipPlayer, a test starts one by its name,
 * and Step moves the game on before the pose is read back. Sixty steps make one second, so the
 * expected numbers follow from the step count. Two tests also read the thread's allocation counter
 * around Animated.AdvanceAll, which needs everything warmed beforehand.
 */
using static Glyphora.Tests.TestScenery;

namespace Glyphora.Tests.Engine;

public sealed class ClipPlayerTests : GameTest
{
    /// <summary>
    /// After 75 steps the clip has run 1.25 s: Once has stopped at its far end, Loop is a quarter
    /// into its second round (25, or 75 backwards), and PingPong is on its way back at 75.
    /// ClampForever holds 100 yet still counts as playing.
    /// </summary>
    [GameTheory]
    [InlineData(WrapMode.Once, 1, 100, false)]
    [InlineData(WrapMode.Once, -1, 0, false)]
    [InlineData(WrapMode.Loop, 1, 25, true)]
    [InlineData(WrapMode.Loop, -1, 75, true)]
    [InlineData(WrapMode.PingPong, 1, 75, true)]
    [InlineData(WrapMode.ClampForever, 1, 100, true)]
    public void WrapModeDecidesWhatFollowsTheEnd(WrapMode mode, float speed, float x, bool isPlaying)
    {
        var player = Player(Slide(wrapMode: mode));
        player["slide"]!.Speed = speed;
        player.Play("slide");
        Step(30);
        // Both directions read 50 here, as a clip played once at speed -1 sets out from its end,
        // not from 0.
        Assert.Equal(50, player.Transform.LocalPosition.X, 0.1f);

        Step(45);
        Assert.Equal(x, player.Transform.LocalPosition.X, 0.1f);
        Assert.Equal(isPlaying, player.IsPlaying);
        // Time tells the two kinds of ending apart: Once goes back to 0, while ClampForever does
        // not.
        Assert.Equal(isPlaying, player["slide"]!.Time != 0);
    }

    [GameFact]
    public void RelativeTracksLeaveNothingBehindEvenInAClone()
    {
        var wave = new ClipBuilder("wave", 1).On("arm").OffsetY((0, 5)).Turn((0, 30)).Stretch((0, 2)).Build();
        var player = Player(wave, new ClipBuilder("rest", 1).Build());
        player.Play("wave");
        Step();
        // The arm appears only after the clip has begun, so the tracks must find a target that was
        // missing at the first step. They then work on top of its own pose: 20 + 5, 15 + 30 and 3
        // times 2.
        var arm = player.SceneObject.Child("arm").At(10, 20).Turned(15).Scaled(3).Transform;
        Step();
        Assert.Equal((new Vector3(10, 25, 0), new Vector3(6, 6, 1)), (arm.LocalPosition, arm.LocalScale));
        Assert.Equal(45, arm.LocalEulerAngles.Z, 0.01f);

        // The clone is made while the wave still bends the arm, before either player turns to the
        // trackless clip, so it must carry the unbent pose with it and not take 25 and 45 for its
        // own.
        foreach (var each in new[] { player.SceneObject.Clone().Require<ClipPlayer>(), player })
        {
            each.Play("rest");
            Step();
            arm = each.Transform.GetChild(0);
            Assert.Equal((new Vector3(10, 20, 0), new Vector3(3, 3, 1)), (arm.LocalPosition, arm.LocalScale));
            Assert.Equal(15, arm.LocalEulerAngles.Z, 0.01f);
        }
    }

    [GameFact]
    public void CrossFadeGlidesFromThePoseThatWasLeft()
    {
        var player = Player(new ClipBuilder("up", 1).OffsetY((0, 100)).Build(),
            new ClipBuilder("idle", 1, WrapMode.Loop).Build());
        player.Play("up");
        StepUntil(() => !player.IsPlaying);
        player.CrossFade("idle", 0.5f);
        Step(15);
        Assert.Equal(50, player.Transform.LocalPosition.Y, 0.1f);
        Step(16);
        Assert.Equal(0, player.Transform.LocalPosition.Y);
    }

    [GameFact]
    public void EventsComeOnceInEachLoopAndFieldsAreDrivenWithoutAllocating()
    {
        var clip = new ClipBuilder("c", 0.5f, WrapMode.Loop).Event(0, "Say", "start").Event(0.25f, "Count", integer: 3)
            .Field<Listener>(nameof(Listener.Level), (0, 0), (0.5f, 8, Ease.Linear))
            .Field<Listener>(nameof(Listener.IsLit), (0, 0))
            .Field<Listener>(nameof(Listener.Glow), (0, 0), (0.5f, 2, Ease.Linear)).On("eye").Active((0, true), (0.1f, false))
            .On("").Alpha((0, 0.25f)).Wave(ClipChannel.TurnZ, 10).Build();
        var player = Player(clip);
        var listener = player.SceneObject.Add<Listener>();
        var eye = player.SceneObject.Child("eye").With<MeshRenderer>(out var renderer, r => r.SharedMaterial = Material.Default);
        player.Play("c");
        Step(48);
        Assert.Equal(["start", "3", "start", "3"], listener.Heard);
        // 0.8 s is 0.3 s into the second round: Level is 8 × 0.6 = 4.8, rounded to 5, and Glow is
        // 1.2. The root's alpha reaches the eye's renderer through a material of its own, so the
        // shared default stays opaque.
        Assert.Equal((5, false, 1.2f, false, 0.25f, 1f), (listener.Level, listener.IsLit, MathF.Round(listener.Glow, 2),
            eye.ActiveSelf, renderer.Material.Color.A, Material.Default.Color.A));

        var before = GC.GetAllocatedBytesForCurrentThread();
        Animated.AdvanceAll();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [GameFact]
    public void ControllerFollowsTriggersAndEnds()
    {
        var controller = new SceneObject().Add<ClipController>(c =>
            c.AddState("Idle").AddState("Run", Slide(), trigger: "Start", next: "End").AddState("End"));
        StepSeconds(2);
        Assert.Equal("Idle", controller.Current.Name);

        controller.SetTrigger("Start");
        StepUntil(() => controller.Current.Name == "End", 1.1f);
        Assert.Equal(100, controller.Transform.LocalPosition.X);
    }

    [GameFact]
    public void PlayersThatStoodStillStartAsThoughTheyHadBeenSteppedAllAlong()
    {
        // A controller's state with no clip that leads on plays nothing, and leads on at its first step all the same.
        var controller = new SceneObject().Add<ClipController>(c => c.AddState("Wait", next: "Run").AddState("Run", Slide()));
        Step();
        Assert.Equal("Run", controller.Current.Name);

        // A player that has played nothing since it woke blends in at once and crossfades over the whole fade; once that
        // clip has ended and it has stood still again, it blends in at once again.
        var player = Player(Slide(), new ClipBuilder("up", 1).OffsetY((0, 100)).Build());
        Step(60);
        player.Blend("up");
        Step();
        Assert.Equal(100, player.Transform.LocalPosition.Y);
        player.CrossFade("slide", 0.5f);
        Step(15);
        // Halfway through the fade each clip weighs one half: the slide stands at 25 and gives
        // 12.5, the offset of 100 gives 50.
        Assert.Equal((12.5f, 50), (MathF.Round(player.Transform.LocalPosition.X, 1), MathF.Round(player.Transform.LocalPosition.Y, 1)));
        StepUntil(() => !player.IsPlaying);
        Step(60);
        player.Blend("up");
        Step();
        Assert.Equal((100, 100), (player.Transform.LocalPosition.X, player.Transform.LocalPosition.Y));
    }

    [GameFact]
    public void OnceAwakeAFaceAllocatesNothingToPlayAClipOrEnterAStateForTheFirstTime()
    {
        var blink = new ClipBuilder("blink", 0.2f).On("eye").Stretch((0, 1), (0.1f, 0, Ease.Linear)).Build();
        var cheer = new ClipBuilder("cheer", 0.2f).On("mouth").Turn((0, 10)).Build();

        // The first face warms what all faces share; the second is measured.
        foreach (var measured in new[] { false, true })
        {
            // Built inactive, so that neither component wakes before the children and clips are in
            // place. The same paths are then found under the face for the player and under the
            // brow for the controller.
            var face = new SceneObject("face").Inactive();
            var mouth = face.Child("mouth");
            var brow = face.Child("brow");
            face.Child("eye");
            brow.Child("eye");
            brow.Child("mouth");
            var player = face.Add<ClipPlayer>(p => p.Clips = [blink, cheer]);
            var controller = brow.Add<ClipController>(c =>
                c.AddState("Open").AddState("Blink", blink, trigger: "Blink", next: "Open").AddState("Cheer", cheer));
            face.SetActive(true);
            Step();

            var before = GC.GetAllocatedBytesForCurrentThread();
            player.Play("blink");
            Animated.AdvanceAll();
            player.Play("cheer");
            controller.SetTrigger("Blink");
            Animated.AdvanceAll();
            controller.Play("Cheer");
            Animated.AdvanceAll();
            controller.Play("Blink");
            Animated.AdvanceAll();
            // The counter is read while the argument is worked out, before Assert can allocate;
            // the warming pass compares 0 with 0.
            Assert.Equal(0, measured ? GC.GetAllocatedBytesForCurrentThread() - before : 0);
            Assert.Equal((10, "Blink"), (mouth.Transform.LocalEulerAngles.Z, controller.Current.Name));
        }
    }

    private static ClipPlayer Player(params AnimationClip[] clips) => new SceneObject().Add<ClipPlayer>(p => p.Clips = clips);

    private sealed class Listener : Behaviour
    {
        /// <summary>
        /// Starts at a value that no track gives, as IsLit does, so that an undriven member shows.
        /// </summary>
        public int Level = -1;

        public bool IsLit = true;

        public float Glow { get; set; }

        public List<string> Heard { get; } = [];

        /// <summary>
        /// Called by the clip through its name, so renaming it breaks the event; Count takes the
        /// whole event instead of its text.
        /// </summary>
        private void Say(string text) => Heard.Add(text);

        private void Count(ClipEvent clipEvent) => Heard.Add($"{clipEvent.Integer}");
    }
}
