/*
 * Builds the template that bubbles are made from, and the two graphs that drive it. Behave, on the
 * root, dresses the bubble, flies it, pops it and destroys it; React, on the body, plays the idle
 * clips and judges touches. They talk through events: the root sends "Dressed" once flight begins,
 * and the body sends "Right" back when the correct letter is touched. Both read
 * BubbleRound.Current, so the round must exist and be filled in before the graphs are built. The
 * template and the star are kept in Made and reused.
 */
using Assets.Scripts.Larko;
using Assets.Scripts.Larko.PMScripts.FirstLevel;
using Glyphora.Ending;
using StateMachineActions;

namespace Glyphora.Bubbles;

/// <summary>A flying letter in its skin. The right one pops and gives paint; any other says its name and wobbles.</summary>
internal static class Bubble
{
    /// <summary>Letters spin only for a child who knows them well by now.</summary>
    private const int GamesBeforeSpinning = 12;

    /// <summary>The sizes that the corrections of single letters start from, and what the slot enlarges them by.</summary>
    private const float LetterScale = 0.25f, WhiteScale = 0.265f, SlotScale = 1.7f;

    private const string Touched = "MouseMT/Down";
    private const string Slot = "SLOT";

    public static SceneObject Original =>
        GameInstance.Current.Get<Made>().Original ??= Build();

    private static SceneObject Star =>
        GameInstance.Current.Get<Made>().Star ??=
            Template.Create("Star").WithBurst(ParticleShape.Star, Sparkles.Gold, 12, 360, 95);

    private static SceneObject Build()
    {
        // The circle reaches 350 to each side and the body's box only 310, so a touch on the outer
        // 40 units meets the circle alone, and BubbleRim hands it to the body.
        var bubble = Template.Create(nameof(Bubble)).WithGraph(nameof(Bubble), Behave).With<SortingGroup>()
            .With<CircleCollider2D>(circle => circle.Radius = 350).With<BubbleRim>();

        // A balloon's body sways away from its root. The body's graph answers touches, so that the flight goes on meanwhile.
        var body = bubble.Child("BODY")
            .With<BoxCollider>(box => box.Size = new(620, 660, 1))
            .WithGraph("Touch", React)
            .With<ClipPlayer>(player => player.Clips = Clips());
        body.Child(BubbleParts.SkinHolder);
        // Stays hidden until the "Pop" clip switches it on; Join later centres it on the letter.
        body.Art("hint/ring", "RING").Scaled(3.3f).Inactive();
        body.Child("STARS");
        body.Child(Slot).Scaled(SlotScale);
        return bubble;
    }

    /// <summary>
    /// The graphs play these by name, and their delays repeat the lengths given here: 0.5 for
    /// "Grow" and "Bounce", 0.6 for "Wobble". Change a length in both places. "Pop" clamps at its
    /// end, so the letter stays shrunk to nothing while the state that plays it runs on.
    /// </summary>
    private static AnimationClip[] Clips() =>
    [
        Both(new("Grow", 0.5f), clip => clip.Stretch((0, 0.3f), (0.5f, 1, Ease.OutBack))).Build(),
        new ClipBuilder("Float", 1.8f, WrapMode.Loop).On(BubbleParts.SkinHolder)
            .Squash((0, 1), (0.45f, 1.035f), (1.35f, 0.965f), (1.8f, 1))
            .On(Slot).Wave(ClipChannel.TurnZ, 3).Build(),
        Both(new("Bounce", 0.5f), clip => clip.Squash((0, 1), (0.07f, 0.78f), (0.5f, 1, Ease.OutElastic))).Build(),
        Both(new("Wobble", 0.6f), clip => clip.Turn((0, 0), (0.09f, 14), (0.23f, -12), (0.37f, 7), (0.5f, -3), (0.6f, 0))
            .Stretch((0, 1), (0.09f, 0.9f), (0.6f, 1, Ease.OutBack))).Build(),
        new ClipBuilder("Pop", 0.6f, WrapMode.ClampForever)
            .On(BubbleParts.SkinHolder).Stretch((0, 1), (0.06f, 1.2f)).Active((0, true), (0.06f, false))
            .On("RING").Active((0, true), (0.3f, false)).Stretch((0, 0.9f), (0.3f, 1.6f, Ease.Out)).Alpha((0, 1), (0.3f, 0))
            .On(Slot).Stretch((0, 1), (0.15f, 1.35f, Ease.Out), (0.3f, 1.3f), (0.55f, 0, Ease.In))
            .Build(),
    ];

    /// <summary>
    /// Applies the same keys to the skin and then to the slot, so the letter moves together with
    /// its skin.
    /// </summary>
    private static ClipBuilder Both(ClipBuilder clip, Func<ClipBuilder, ClipBuilder> move) =>
        move(move(clip.On(BubbleParts.SkinHolder)).On(Slot));

    private static void Behave(GraphBuilder graph)
    {
        // The parts are looked up once, here. The white backing can be found as "SKIN_WHITE" only
        // now, because Separate and Join rename it later.
        var (round, bubble) = (BubbleRound.Current, graph.Owner);
        var (body, letter) = (BubbleParts.Body(bubble.Transform).SceneObject, BubbleParts.Letter(bubble.Transform));
        var (player, white, flight) = (body.Require<ClipPlayer>(), letter.Descendant("SKIN_WHITE"), round.Style.Flight);

        // The skin has to be in place before fitting. Only CloudGame raises "Rain" and passes
        // through "Wet"; other flights go straight on to "Fit".
        graph.State("Dress")
            .Do(new CreateSceneObjectWithNeededSkin
            {
                bubbleTemplate = SkinSets.Bubbles, balloonTemplate = SkinSets.Balloons,
                jellyTemplate = SkinSets.Jellies, currentLevelType = flight,
            })
            .Do(Act.If(() => flight == TypeOfGame.CloudGame, "Rain"))
            .On("Rain", "Wet").Then("Fit");
        graph.State("Wet")
            .Do(() => SkinSets.Raindrop.Clone(body.Descendant(BubbleParts.SkinHolder).Transform, keepWorld: true).At(0, 0))
            .Then("Fit");
        // Order matters: Separate makes the white a sibling of the letter, the action corrects the
        // pair, and Join puts the white back under the letter and reads the corrected height.
        graph.State("Fit")
            .Do(() => Separate(letter, white))
            .Do(new ChangeOffsetForLetters { isJelly = false, letter = letter, whiteLetter = white })
            .Do(() => Join(letter, white, body))
            .Then("Fly");
        // "Dressed" lets the body's graph out of "Bare", where touches have no effect. This state
        // alone listens for "Right", so a bubble can pop only in flight.
        graph.State("Fly")
            .Do(new InitializeFirstLevel
            {
                flightType = flight, isFirstTypeOfJump = round.Style.Leaps,
                jellyEvent = "Bounced", eventTarget = EventTarget.On(body),
            })
            .Do(new IsCanRotateLetter
            {
                sceneObject = letter, typeOfCurrentLevel = flight, everyFrame = true,
                NeededPassedLevels = GamesBeforeSpinning, countSuccessfullyPassedLevels = BubbleRound.PassedGames,
            })
            .Do(new CheckIsObjectOutside { everyFrame = true, outsideEvent = "Outside" })
            .Do(Act.Send("Dressed", EventTarget.On(body)))
            .On("Outside", "Gone").On("Right", "Pop");
        // Leaving the sky at once keeps the bubble out of the crowd count and lets its pop and
        // paint finish even if the sky is cleared meanwhile. Colliders go off so that further
        // touches are not taken. Popped rises here, ahead of the paint's arrival, which is why the
        // game waits for the bucket's level separately.
        graph.State("Pop")
            .Do(() =>
            {
                bubble.Transform.SetParent(null);
                bubble.GetAllInChildren<Collider>().ForEach(static collider => collider.Enabled = false);
                player.Play("Pop");
                round.Popped++;
            })
            .Do(new QuilPlaySound { pathToSound = round.Style.PopSound })
            .Do(new QuilPlaySound { pathToSound = "Effects/Star", volume = 0.35f })
            .Do(new StarParticleParams { owner = body, parent = body.Descendant("STARS"), starTemplate = Star })
            .Do(Act.Send(GraphEvents.UpdateTimer, EventTarget.On(round.Pointer)), Act.Delay(0.4f))
            .After(new Bubbles_GetRightDrib
            {
                typeOfLevel = flight, letterNum = round.LetterIndex,
                neededPos = Var.From(() => letter.Transform.Position + Vector3.Down * 90),
            })
            .Do(Act.Delay(0.8f))
            .Then("Gone");
        graph.State("Gone").Do(Act.Destroy());
    }

    /// <summary>
    /// Runs on the body, so the bubble's root is the owner's parent. The variable key is filled in
    /// "Bare" and read by "Answer", both to say the letter and to compare it.
    /// </summary>
    private static void React(GraphBuilder graph)
    {
        var (round, bubble, player) = (BubbleRound.Current, graph.Owner.Transform.Parent!, graph.Owner.Require<ClipPlayer>());
        Var<string> key = "";

        graph.State("Bare")
            .Do(new GetNameStart { sceneObject = BubbleParts.Letter(bubble), storeValue = key })
            .On("Dressed", "Grow");
        // A touch cuts "Grow", "Float" and "Bounce" short, while "Wobble" has no transition for
        // it, so taps during a wrong answer's 0.6 seconds are ignored. "Bounced" is heard only in
        // "Float"; a bounce at another time is not shown.
        graph.State("Grow").Do(() => player.Play("Grow")).Do(Act.Delay(0.5f)).Then("Float").On(Touched, "Answer");
        graph.State("Float").Do(() => player.CrossFade("Float")).On(Touched, "Answer").On("Bounced", "Bounce");
        graph.State("Bounce").Do(() => player.Play("Bounce")).Do(Act.Delay(0.5f)).Then("Float").On(Touched, "Answer");
        graph.State("Answer")
            .Do(round.Say(key))
            .Do(Act.If(() => key.Value == round.LetterKey, "Right", "Wrong"))
            .On("Right", "Popped").On("Wrong", "Wobble");
        // No transition leads out of here: from now on the root's graph plays the clips and ends
        // the bubble.
        graph.State("Popped").Do(Act.Send("Right", EventTarget.On(bubble.SceneObject)));
        graph.State("Wobble")
            .Do(() => player.Play("Wobble"))
            .Do(new QuilPlaySound { pathToSound = "Effects/Wrong", volume = 0.35f }, Act.Delay(0.6f))
            .Then("Float");
    }

    /// <summary>Puts the white backing beside its letter and names it alike, as the corrections expect.</summary>
    private static void Separate(SceneObject letter, SceneObject white)
    {
        white.Transform.SetParent(letter.Transform.Parent);
        white.Named(letter.Name).Scaled(WhiteScale);
        letter.Scaled(LetterScale);
    }

    /// <summary>Our letters are drawn centred, so of the corrections only sizes and heights are kept.</summary>
    private static void Join(SceneObject letter, SceneObject white, SceneObject body)
    {
        letter.At(letter.Transform.LocalPosition with { X = 0 });
        // The white is placed while it is still the letter's sibling, because only then do both
        // local positions share one frame.
        white.Named("WHITE").At(letter.Transform.LocalPosition).Transform.SetParent(letter.Transform);

        // The letter's height is in the slot's units, and the slot is enlarged by 1.7, so a height
        // of 20 becomes 34 for the body's collider and ring.
        var middle = new Vector3(0, letter.Transform.LocalPosition.Y * SlotScale);
        body.Require<BoxCollider>().Center = middle;
        body.Descendant("RING").At(middle);
    }

    /// <summary>What this makes once in each game, at the first use.</summary>
    private sealed class Made
    {
        public SceneObject? Original;
        public SceneObject? Star;
    }
}
