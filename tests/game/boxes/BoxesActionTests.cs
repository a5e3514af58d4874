/*
 * Checks the actions of the word game one at a time on bare scene objects, without building a
 * round. Perform, inherited from the base classes, puts an action to work; the test then steps
 * time where needed and reads the action's fields, its owner's variables or the changed hierarchy.
 * Choose has to come first where the result depends on the language or on playing by letters.
 */
using Assets.Scripts.Larko;
using Glyphora.Boxes;
using Glyphora.Helper;
using StateMachineActions;

namespace Glyphora.Tests.Boxes;

public sealed class BoxesActionTests : BoxesTest
{
    /// <summary>
    /// The same action object is used for all forty runs, because its count of starts from one side
    /// must carry over and stay within 0 to 2. Both heights have to turn up among the runs, and no
    /// third.
    /// </summary>
    [GameFact]
    public void EveryRunStaysInSightAndNeitherSideGetsFarAhead()
    {
        var run = new LetterMovements { owner = Square("letter", 200) };
        var heights = new HashSet<float>();
        for (var i = 0; i < 40; i++)
        {
            Perform(run);
            heights.UnionWith([run.storeStartPosition.Value.Y, run.storeEndPosition.Value.Y]);
            Assert.Equal(-run.storeStartPosition.Value.X, run.storeEndPosition.Value.X);
            Assert.InRange(run.globalSameStartDirection.Value, 0, 2);
        }

        Assert.Equal([-598, -15], heights.Order());
    }

    [GameFact]
    public void EveryThrowFliesItsWholeArc()
    {
        var part = new SceneObject();
        var flight = new BOX_DetalMoveByCurve { sceneObject = part, TargetPosition = new Vector3(600, 32, 5), Gravity = 2000 };
        for (var entry = 0; entry < 2; entry++)
        {
            part.At(0, -400);
            Perform(flight);
            // The top is 800 above the start, which takes sqrt(2 * 800 / 2000) = sqrt(0.8) s.
            // Stopping 0.04 s beside it costs 2000 * 0.04 * 0.04 / 2 = 1.6 in height, within the
            // tolerance of 3.
            StepSeconds(MathF.Sqrt(0.8f) - 0.04f);
            Assert.Equal(400, part.Transform.Position.Y, 3f);

            StepUntil(() => flight.IsFinished, 1);
            Assert.Equal(new Vector3(600, 32, 5), part.Transform.Position);
            // The second pass enters the same action again under a new owner, so nothing of the
            // first flight may be left in its fields.
            flight.Owner.DestroyNow();
        }
    }

    [GameFact]
    public void ADraggedObjectTurnsUprightTheShortWayAndArrives()
    {
        var held = new SceneObject().At(0, 0, 70).Turned(200);
        Hand.Press(Playtest.Hand.ScreenPoint(Vector3.Zero));
        var follow = new FollowMouse_Number
        {
            sceneObject = held, Vedro = new SceneObject().At(500, 0), CheckedDistanceToVedro = 50,
            ArrivedEvent = "next", needToReturnByZ = true,
        };
        Perform(follow);
        // From 200 degrees upright is 160 forward or 200 back, so the first frame has to increase
        // the angle.
        Assert.InRange(held.Transform.EulerAngles.Z, 201, 210);

        StepSeconds(1.7f);
        Assert.Equal((Quaternion.Identity, 7000, "acting"),
            (held.Transform.Rotation, held.Transform.Position.Z, follow.Machine.StateName));

        // At 480 the object is 20 from its goal at 500, inside the 50 that count as arrived. The
        // event fires, and the depth of 70 replaces the 7000 it had while held.
        Hand.MoveTo(Playtest.Hand.ScreenPoint(new Vector3(480, 0)), frames: 3);
        Assert.Equal(("next", 70), (follow.Machine.StateName, held.Transform.Position.Z));
    }

    /// <summary>
    /// Ten parts over three boxes leave one over, which goes to the first box. Two parts go to the
    /// first and the last, and the middle one stays empty.
    /// </summary>
    [GameTheory]
    [InlineData(10, "10 9 8 7|6 5 4|3 2 1")]
    [InlineData(2, "2||1")]
    public void PartsAreSharedOutAmongTheBoxesLargestFirst(int count, string groups)
    {
        Choose("en", byLetters: true);
        var holder = new SceneObject();
        for (var size = 1; size <= count; size++)
            Square($"{size}", size).With<StateMachine>().Transform.SetParent(holder.Transform);

        Perform(new BOX_DetaliPickByLetter { partsParent = holder, LetterNum = 3 });

        Assert.Equal(groups, string.Join('|',
            holder.Transform.Children.Select(group => string.Join(' ', group.Children.Select(part => part.Name)))));
        Assert.False(holder.ActiveSelf);
    }

    /// <summary>
    /// Several letters are heard singly and then as a syllable. A lone letter is heard once: as a
    /// syllable if the sound differs from its key, otherwise as a letter.
    /// </summary>
    [GameTheory]
    [InlineData("en", "C A", "AR", "Letters/en/C Letters/en/A Syllables/en/AR")]
    [InlineData("en", "C", "K", "Syllables/en/K")]
    [InlineData("ru", "K", "K", "Letters/ru/K")]
    public void ASyllableIsSpelledAndThenSaid(string language, string keys, string sound, string heard)
    {
        Choose(language, byLetters: false);
        var mark = new SceneObject(BoxesNames.Mark);
        foreach (var key in keys.Split(' '))
            mark.Child(BoxesNames.Slot).Child(BoxesNames.Figure + key).Child("BODY_CONTROL").With<ClipPlayer>();

        var voicing = new Marka_Sounds { owner = mark, sylName = sound, timeForLetter = 0.2f };
        var clips = new List<AudioClip?>();
        Perform(voicing);
        // Except drops clips already noted, so the list holds them in the order in which they were
        // first heard.
        for (var frame = 0; frame < 40; frame++, Step())
            clips.AddRange(Scenes.FindAll<AudioSource>().Where(source => source.IsPlaying)
                .Select(source => source.Clip).Except(clips).ToList());

        Assert.True(voicing.IsFinished);
        Assert.Equal(heard.Split(' ').Select(path => Resources.Load<AudioClip>("Sounds/" + path)), clips);
    }

    [GameFact]
    public void AWordIsCentredWithItsTwoHalvesApartAndItsLettersTiltedInTurn()
    {
        Choose("en", byLetters: true);
        var row = new SceneObject();
        var letters = Enumerable.Range(1, 8).Select(number => Square("letter", 100).WithGraph("letter", graph =>
        {
            graph.Var<float>("xPos");
            graph.Var<float>("angle");
        })).ToList();
        letters.ForEach(letter => letter.Transform.SetParent(row.Child("box").Child(BoxesNames.SlotAt(1)).Transform));

        Perform(new WordCompiseSetBounce { owner = row, letterNum = 17, interval = 5 });

        Assert.Equal(letters, row.Transform.Children.Select(child => child.SceneObject));
        // The places run from -720 to 720 and are thus centred. Neighbours stand 120 apart, but
        // 720 separates the fifth letter from the sixth, where the word divides.
        Assert.Equal([-720, -600, -480, -360, -240, 480, 600, 720],
            letters.Select(letter => MathF.Round(Variable<float>(letter, "xPos"))));
        Assert.All(letters, (letter, i) => Assert.InRange(Variable<float>(letter, "angle") * (i % 2 == 0 ? 1 : -1), 2, 5));
    }

    [GameFact]
    public void TheColourNumberIsFoundBehindNamesOfOneWordOrTwo()
    {
        foreach (var name in new[] { "KOSHKA_3_L", "PODJOMNIY_KRAN_3_R", "WATER_LILY_3_F" })
        {
            var reading = new GetSceneObjectName { owner = new SceneObject(name), takeColorIndex = true };
            Perform(reading);
            Assert.Equal(3, reading.neededColor.Value);
        }
    }

    [GameFact]
    public void OnlyListedPiecesThatShowSomethingAreHidden()
    {
        var koala = new SceneObject("KOALA_CONTROL");
        var head = koala.Child("GOLOVA");
        var (nose, ear) = (head.Child("NOSE").With<MeshRenderer>(), head.Child("EAR_L").With<MeshRenderer>());

        DisableChildsByList.instance.DisableChilds(koala);

        // The head has no renderer and stays active; switching it off would hide the unlisted ear
        // with it.
        Assert.Equal((true, false, true), (head.ActiveSelf, nose.ActiveSelf, ear.ActiveSelf));
    }

    private static SceneObject Square(string name, float side) =>
        new SceneObject(name).WithMesh(Mesh.Quad(Rect.MinMax(-side / 2, -side / 2, side / 2, side / 2)));
}
