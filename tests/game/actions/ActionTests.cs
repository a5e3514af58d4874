/*
 * Checks single actions, components and plain calculations against fixed numbers. Run hangs an
 * action in the state "Acting" of a new graph and steps one frame, so the action has begun when
 * Run returns. A test then lets time pass, or sends "done" to end the state in the middle of its
 * work, and reads what is left on the scene objects. The curve and voice tests need no graph and
 * call their code directly.
 */
using Assets.Scripts.Larko;
using Assets.Scripts.Larko.PMScripts.FirstLevel;
using Glyphora.Actions;
using Glyphora.Bubbles;
using Quil.Legacy.ToolKit;
using Quil.ToolKit.Audio;
using QuilMosslings.MiniGames.BubbleGame;
using StateMachineActions;

namespace Glyphora.Tests.Actions;

/// <summary>The general actions, each in a graph of its own. The event "done" leaves its state.</summary>
public sealed class ActionTests : ToolkitTest
{
    /// <summary>
    /// An object's name leads the actions to the same voice set with the prefix Letter_ or the
    /// suffix (Clone). The character keeps its own choice: F is V for the actions but N for it.
    /// </summary>
    [Theory]
    [InlineData("F", "V", "N")]
    [InlineData("B'", "N", "N")]
    [InlineData("N~", "U", "")]
    [InlineData("?", "", "")]
    public void TheCharacterAndTheActionsDifferInSomeVoices(string key, string inActions, string inCharacter)
    {
        Assert.Equal((inActions, inActions), (VoiceSets.OfObject($"Letter_{key}"), VoiceSets.OfObject($"{key}(Clone)")));
        Assert.Equal(inCharacter, Pers_NoFSM_Template.VoiceSetOf(key));
    }

    /// <summary>
    /// With immediateChanging off, the alpha is still near 0.5 after half a second. Leaving at that
    /// moment must bring back both the white and the shader the material had before.
    /// </summary>
    [GameFact]
    public void AFadeThatIsLeftHalfwayRestoresColourAndShader()
    {
        var picture = Square();
        var material = picture.Require<Renderer>().Material;
        var shader = material.Shader;
        Run(picture, new Yq_TransparencyController { targetAlpha = 0, immediateChanging = false, resetOnExit = true });
        StepSeconds(0.5f);
        Assert.InRange(material.Color.A, 0.4f, 0.6f);

        StateMachine.SendTo(picture, "done");
        Assert.Equal((Color.White, shader), (material.Color, material.Shader));
    }

    /// <summary>
    /// The second clip has to wait for the 0.5 s of the first. It lasts 1 s itself, so finding it
    /// playing 3 s later proves the loop. Voice set V comes from the parent's name, Letter_F.
    /// </summary>
    [GameFact]
    public void AClipWaitsForTheOneBeforeAndItsLoopingVoiceEndsWithTheState()
    {
        AnimationClip[] clips =
            [new ClipBuilder("first", 0.5f).Wave(ClipChannel.TurnZ, 5).Build(), new ClipBuilder("PodPalcem", 1).Build()];
        var figure = new SceneObject("Letter_F").Child("Figure").With<ClipPlayer>(out var player, each => each.Clips = clips);
        Var<bool> waits = true;
        player.Play("first");
        Run(figure,
            new PlayWithSound { animName = "PodPalcem", anotherSound = true, LoopMode = true, NeedToWaitForEndPrevAnim = waits });
        Assert.False(player.IsPlayingClip("PodPalcem"));

        StepSeconds(3);
        Assert.True(player.IsPlayingClip("PodPalcem"));
        Assert.NotNull(Audio.FindSound(VoiceSets.Load("V", "PodPalcem")));

        // Leaving has to silence the looping voice within 0.2 s. The action must also leave the
        // caller's variable true, and not use it to note that the wait is over.
        StateMachine.SendTo(figure, "done");
        StepSeconds(0.2f);
        Assert.Equal((0, true), (AudioController.SoundsCount, waits.Value));
    }

    /// <summary>
    /// Shapes between the given ones are blended: 1.4 gives 150, halfway from pad to p4, while 1.2
    /// is narrower than the first and stays at 100. In the last row iPhX is the zero vector, which
    /// counts as not set, so p5 is used.
    /// </summary>
    [GameFact]
    public void PlacesBlendBetweenTheShapesOfScreen()
    {
        foreach (var (aspect, widest, x) in
            new[] { (1.2f, 400f, 100f), (1.4f, 400, 150), (16f / 9, 400, 300), (2.2f, 400, 400), (2.2f, 0, 300) })
        {
            Camera.Main!.Aspect = aspect;
            var placed =
                Run(new SceneObject(), new Aspect_SetPos { pad = At(100), p4 = At(200), p5 = At(300), iPhX = At(widest) });
            Assert.Equal(x, placed.Transform.Position.X, 0.1f);
        }

        static Vector3 At(float x) => new(x, 0);
    }

    /// <summary>
    /// The arcs bulge to alternate sides. The middle of the way is the top of a single arc, at Y
    /// 100, the meeting point of two, at 0, and the second of three, at -100. The rows hold these
    /// numbers with the opposite sign, and the check negates them.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, -100)]
    [InlineData(2, 0)]
    [InlineData(3, 100)]
    public void HalfCirclesJoinTheirEnds(int count, float halfwayY)
    {
        Vector3 from = new(0, 0, 0), to = new(1000, 0, -500);
        var way = new HalfCircles(from, to, 100, count);

        Near.Equal(from, way.At(0), 0.01f);
        Near.Equal(to, way.At(1), 0.01f);
        Assert.Equal(-halfwayY, way.At(0.5f).Y, 0.01f);
    }

    /// <summary>
    /// The U measures 400 down, 200 for a corner, 1000 across, 200 for the other corner and 400 up,
    /// 2200 in all. Share 500/2200 is halfway round the first corner: from its centre (-500, -600),
    /// with radius 100, both coordinates lose 70.71.
    /// </summary>
    [Theory]
    [InlineData(0, -600, -200)]
    [InlineData(0.5f, 0, -700)]
    [InlineData(500f / 2200, -570.71f, -670.71f)]
    [InlineData(1 - 200f / 2200, 600, -400)]
    public void FireworkPiecesStartOnAU(float share, float x, float y) =>
        Near.Equal(new Vector3(x, y), new StartPosForFirework { x = 1000, y = 400, l = 100 }.PointAt(share), 0.05f);

    [GameFact]
    public void AYellowLetterNeverGetsAYellowSkinAndAJellyCorrectsOnlyTheWhiteOne()
    {
        var yellow = Alphabets.instance.LetterColor.First(static each => each.Value == "YELLOW").Key;
        var skins = Template.Create("Skins");
        Array.ForEach(["Cube_Y_1", "Cube_Y_2", "TREUG"], name => skins.Child(name));
        // Two of the three skins are yellow, so twelve bubbles would soon betray a pick that
        // ignores the letter's colour. The letter's offset of -70 stands for the right skin.
        for (var i = 0; i < 12; i++)
        {
            var bubble = new SceneObject();
            var body = bubble.Child("Body");
            Array.ForEach([BubbleParts.SkinHolder, "1", "2"], name => body.Child(name));
            var letter = body.Child("Slot").Child(yellow + "(Clone)");
            Run(bubble, new CreateSceneObjectWithNeededSkin { jellyTemplate = skins, currentLevelType = TypeOfGame.JellyGame });
            Assert.Equal(-70, letter.Transform.LocalPosition.Y);
        }

        var (white, coloured) = (new SceneObject("K(Clone)"), new SceneObject());
        Run(white, new ChangeOffsetForLetters { whiteLetter = white, letter = coloured, jellyType = "TREUG" });
        Assert.Equal((new(-161, -100), new(0.82f, 0.8f, 1)), (white.Transform.LocalPosition, white.Transform.LocalScale));
        Assert.Equal((new(0, -100), Vector3.One), (coloured.Transform.LocalPosition, coloured.Transform.LocalScale));
    }

    [GameFact]
    public void TheOlderFadeAnswersOnlyItsOwnNameAndIsNotInterrupted()
    {
        var (ghost, twin) = (Square().Named("Ghost").At(0, 0, 50), Square());
        ghost.Add<VrnTransparentEffect>(effect => (effect.autoZ, effect.targetInvertedEffect) = (true, twin));
        Announce("Other", 0, 0);
        Assert.Equal(1, AlphaOf(ghost));

        Announce("Ghost", 0, 60);
        Step(26);
        // This asks for full alpha at once while the first fade is running. It has to be dropped,
        // so the alpha stays near 0.5 and still reaches 0. The 60 is no count of steps: 56 are
        // enough for the whole fade.
        Announce("Ghost", 1, 0);
        Assert.Equal(0.5f, AlphaOf(ghost), 0.03f);
        Assert.Equal(-999.5f, ghost.Transform.Position.Z);

        Step(30);
        Assert.Equal((0, 1, 50), (AlphaOf(ghost), AlphaOf(twin), ghost.Transform.Position.Z));

        static float AlphaOf(SceneObject faded) => faded.Require<Renderer>().Material.Color.A;

        static void Announce(string name, float alpha, int frames) =>
            Messenger.Dispatch("AE_TransparentEffect", new ClipEvent { Text = name, Number = alpha, Integer = frames });
    }

    /// <summary>
    /// Pointer and object lie at right angles from the eye, so the pupil's place tells which one it
    /// follows: (0, 20) is all of axisY, (10, 0) all of axisX.
    /// </summary>
    [GameFact]
    public void TheOlderLookerPrefersAHeldPointerToItsObject()
    {
        var pupil = new SceneObject("Eye").Child("Pupil").With<Looker>(looker =>
        {
            (looker.axisX, looker.axisY, looker.lookMode) = (new(10, 0), new(0, 20), Looker.LookModes.MouseAndObject);
            looker.lookObject = new SceneObject().At(500, 0).Transform;
        });
        Hand.Press(Playtest.Hand.ScreenPoint(new Vector3(0, 500)));
        StepSeconds(1);
        Near.Equal(new Vector3(0, 20), pupil.Transform.LocalPosition, 0.2f);

        Hand.Release();
        StepSeconds(1);
        Near.Equal(new Vector3(10, 0), pupil.Transform.LocalPosition, 0.2f);
    }

    [GameFact]
    public void ALetterWithoutAGraphRunsOffPeeksInAndHangsFromTheFinger()
    {
        var created = GameGlobals.CreatedLettersParent.Value = new SceneObject("Created");
        var peeking = GameGlobals.PeekabooLettersParent.Value = new SceneObject("Peeking");
        var shadow = Square().Named("Shadow_A");
        GameGlobals.ShadowsParent.Value = shadow;
        var letter = new SceneObject("Letter_A");
        var moves = letter.Child("Figure").With<BoxCollider>(out var box).Add<Pers_NoFSM_Template>();
        Assert.False(box.Enabled);

        moves.StartRoutine(moves.StartMovements());
        StepUntil(() => box.Enabled);
        Assert.Equal((created.Transform, new Vector3(1000, 0)), (letter.Transform.Parent, letter.Transform.Position));

        moves.StartRoutine(moves.PikabooMovements());
        StepUntil(() => letter.Transform.Parent == peeking.Transform);
        // The larger ratio is 1 when the letter sits on the left, right or lower edge of the view.
        // CheckPlace then refuses a next place 59 away from this one and allows one at 61.
        var place = letter.Transform.Position;
        Assert.Equal(1, Math.Max(Math.Abs(place.X) / ScreenView.HalfWidth, -place.Y / ScreenView.HalfHeight), 0.001f);
        Assert.False(moves.CheckPlace(place + Vector3.Right * 59));
        Assert.True(moves.CheckPlace(place + Vector3.Right * 61));
        StepUntil(() => letter.Transform.Parent == created.Transform);

        letter.At(0, 0);
        Hand.Press(Playtest.Hand.ScreenPoint(Vector3.Zero));
        moves.StartRoutine(moves.FollowMouseAndOther());
        Step(5);
        Hand.MoveTo(Playtest.Hand.ScreenPoint(new Vector3(300, 200)), frames: 10);
        Step(2);
        Near.Equal(new Vector3(300, 200), moves.Transform.Position with { Z = 0 }, 5);
        Assert.NotNull(shadow.Get<Shadow_Blink>());

        moves.FollowMouseOnMouseUp();
        Step();
        Assert.Null(shadow.Get<Shadow_Blink>());
    }

    [GameFact]
    public void ChildrenAreFoundStackedAndDestroyedByName()
    {
        var root = new SceneObject();
        SceneObject[] children = [root.Child("Box12"), root.Child("Box23"), root.Child("Lid3"), root.Child("Leaf").At(0, 0, 7)];
        var deep = children[0].Child("Leaf");
        Var<SceneObject?> found = new();

        // Two objects are called Leaf. The search goes down into Box12 before it reaches the later
        // siblings, so the deeper one is found.
        Run(new SceneObject(), new GetChild1 { sceneObject = root, childName = "Leaf", storeResult = found });
        Assert.Same(deep, found.Value);

        Run(new SceneObject(), new SetCorrectZPos { parent = root });
        Assert.Equal([-500, 0, 500, 0], children.Select(child => child.Transform.LocalPosition.Z));

        Run(new SceneObject(), new DestroyAllChildsWithName { neededObject = root, nameToDestroy = "Box" });
        Assert.Equal(["Lid3", "Leaf"], root.Transform.Children.Select(child => child.Name));

        // The action runs on the very object it clears, so its own state machine has to go too.
        Run(root.With<BoxCollider>(), new DeleteAllComponents { neededObject = root });
        Assert.IsType<Transform>(Assert.Single(root.Components));
    }

    [GameFact]
    public void AScriptedSoundIsStretchedToItsClipAndThenClearsItselfAway()
    {
        var figure = new SceneObject().With<ClipPlayer>(out var player,
            each => each.Clips = [new ClipBuilder("turn", 1).Wave(ClipChannel.TurnZ, 5).Build()]);

        // With speed_is_time the 2 is a duration, not a factor. The clip of 1 s is stretched to 2
        // s, and the sound's pitch is chosen so that its length divided by the pitch is 2 as well.
        PV_ScenarioPWS.PlayWithSound(figure, "", "turn", "Click", 2, speed_is_time: true, WrapMode.Once, 1, unhide: false);
        var sound = Assert.Single(Camera.Main!.GetAllInChildren<AudioSource>());
        Assert.Equal(2, sound.Clip!.Length / sound.Pitch, 0.01f);
        StepSeconds(1.8f);
        Assert.True(player.IsPlaying);

        StepSeconds(0.8f);
        Assert.Equal((false, true), (player.IsPlaying, sound.IsDestroyed));
    }

    [GameFact]
    public void AFireworkPieceKeepsTheDepthItStartedAtAndSaysWhenItsTimeIsUp()
    {
        Var<float> ySpeed = 600;
        var piece = new SceneObject().At(0, 0, -300);
        Run(piece, new Mover4Firework { Xspd = 100, Yspd = ySpeed, Gravity = 1000, TimeForFly = 0.5f, timerEvent = "done" });
        // The depth is disturbed on purpose, and the action must write back the -300 it started
        // at. Meanwhile gravity takes 1000 * 0.25 from the speed of 600, which leaves about 350 in
        // the variable.
        piece.Transform.Position = piece.Transform.Position with { Z = 0 };
        StepSeconds(0.25f);
        Assert.Equal(-300, piece.Transform.Position.Z);
        Assert.InRange(ySpeed.Value, 250, 450);
        Assert.Equal("Acting", piece.Get<StateMachine>()!.StateName);

        StepSeconds(0.5f);
        Assert.Equal("Done", piece.Get<StateMachine>()!.StateName);
    }

    /// <summary>
    /// The letter begins at 1.2, already above maxSize. It must not be set down to 1 first: after
    /// 0.8 s it is still exactly 1.2, and after 2.3 s its object is gone.
    /// </summary>
    [GameFact]
    public void TheStartLetterNeverShrinksToItsSizeBeforeItIsSaidAndIsGoneOnceItHasShrunk()
    {
        var shown = new SceneObject().Scaled(1.2f, 1.2f, 1.2f)
            .With<ShowLetterOnStart>(show => (show.maxSize, show.growFactor, show.waitTime) = (1, 2, 0.5f));
        StepSeconds(0.8f);
        Assert.Equal(1.2f, shown.Transform.LocalScale.X);

        StepSeconds(1.5f);
        Assert.False(EngineObject.Exists(shown));
    }

    private static SceneObject Square() => new SceneObject().WithMesh(Mesh.Quad(new(-50, -50, 100, 100)));

    /// <summary>
    /// The step lets the action enter its state before the test looks. "Done" holds no action, so
    /// what changes on leaving is the work of the action's own exit.
    /// </summary>
    private SceneObject Run(SceneObject owner, StateAction action)
    {
        owner.WithGraph("Test", graph =>
        {
            graph.State("Acting").Do(action).On("done", "Done");
            graph.State("Done");
        });
        Step();
        return owner;
    }
}
