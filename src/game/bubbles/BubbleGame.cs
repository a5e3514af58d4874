/*
 * Sets up the bubble scene and runs a round from first bubble to celebration. Register ties Build
 * to the scene and supplies the graphs used for colouring. Build fills a BubbleRound, which the
 * game's graph and the bubbles' graphs then share, and only afterwards attaches the graph made by
 * Play. That graph circles through "Blow", "Wait" and "Count" until enough right bubbles have
 * popped, then clears the sky, hands over to colouring and counts the win.
 */
using Assets.Scripts.Larko;
using Glyphora.Actions;
using Glyphora.Ending;
using Glyphora.UI;
using Quil.ToolKit.LegacyDrawing;
using QuilMosslings.MiniGames.BubbleGame;
using StateMachineActions;

namespace Glyphora.Bubbles;

/// <summary>
/// The bubble game: pop the letter's bubbles until their paint fills the bucket, then colour the letter with it.
/// </summary>
public static class BubbleGame
{
    /// <summary>No more come while this many fly, unless none of them is right.</summary>
    private const int Crowd = 7;

    public static void Register()
    {
        GameScenes.Register(GameScenes.Bubbles, Build);
        // Both graphs are registered as functions, so neither is built at registration.
        Resources.Register(GraphTemplates.DrawingLetter,
            static () => new StateGraph(GraphTemplates.DrawingLetter, LetterToColour.Behave));
        Resources.Register(Blobs.GraphResource, static () => new StateGraph(Blobs.GraphResource, Blobs.Behave));
    }

    private static void Build(SceneObject stage)
    {
        stage.SetStage(LevelType.BubbleGame);
        stage.ColouringSettings();
        stage.HintHand();

        var game = stage.Child("Game").With<BubbleRound>(out var round);
        // The index is clamped first because the style is chosen from it, and the round's letter
        // key and paint derive from it too.
        round.LetterIndex = Alphabets.instance.KeyClamp(GameGlobals.NeededNumberNow);
        round.Style = RoundStyle.Next(round.LetterIndex);
        (round.Sky, round.Brush) = (stage.Child("Bubbles"), PaintingBrush.Build(stage));
        (round.Hint, round.Pointer) = (stage.GestureHint(), BubblePointer.Build(stage));
        BubbleScenery.Build(stage, round.Style.Flight);

        var (stand, opening) = (Bucket.Build(stage, out var bucket), Opening(stage));
        // Null in every flight but CloudGame; Play wraps it in a variable for the two cloud events
        // and for GetLetter.
        var cloud = round.Style.Flight == TypeOfGame.CloudGame ? RainCloud.Build(stage) : null;
        round.Bucket = bucket;
        game.WithGraph(nameof(BubbleGame), graph => Play(graph, round, stand, opening, cloud));
    }

    private static SceneObject Opening(SceneObject stage)
    {
        // Starts at scale zero and switched off; "Set up" switches it on after setting the current
        // letter.
        var opening = stage.Child("Opening").At(0, 40).Scaled(0, 0, 0).Inactive()
            .With<ShowLetterOnStart>(show => (show.maxSize, show.growFactor, show.waitTime) = (0.85f, 2.6f, 1.1f));
        opening.Art("bubbles/halo").At(0, 0, -8900).Scaled(1.1f)
            .With<AmbientMotion>(rays => (rays.Spin, rays.Breath, rays.Period) = (-20, 0.03f, 1));
        return opening;
    }

    private static void Play(GraphBuilder graph, BubbleRound round, SceneObject stand, SceneObject opening, SceneObject? cloud)
    {
        Var<SceneObject?> theCloud = cloud;

        // The bucket and the opening show the current letter, which is still the last game's until it is set here.
        graph.State("Set up")
            .Do(new SetMainCameraParams(), new ShowAdOnNumberEnter(), new Bubbles_SetScenarTypeOfPers { Num = round.LetterIndex })
            .Do(() => LetterProgress.CurrentLetter = GameGlobals.NeededLetter.Value = round.LetterKey)
            .Do(new Aspect_SetScale
            {
                own = stand, pad = new Vector3(0.85f, 0.85f, 1), p4 = new Vector3(0.92f, 0.92f, 1), p5 = Vector3.One,
            })
            .Do(Act.SetActive(true, stand), Act.SetActive(true, opening), Act.Delay(1.7f))
            .After(Act.Send(RainCloud.Rain, EventTarget.On(theCloud)), Act.Delay(0.9f))
            .After(Act.SetActive(true, round.Pointer))
            .Then("Blow");
        graph.State("Blow")
            .Do(new GetLetter
            {
                bubbleGo = Bubble.Original, parentBubbleGo = round.Sky, cloud = theCloud,
                neededLetterNum = round.LetterIndex, flightType = round.Style.Flight,
            })
            .Then("Wait");
        // Two waits race here: enough pops end the blowing, and the style's interval makes the
        // next bubble due. The count can pass Capacity when bubbles pop close together, hence the
        // test for at least that many.
        graph.State("Wait")
            .Do(Act.When(() => round.Popped >= Bucket.Capacity, "Enough"), Act.Delay(round.Style.Interval, "Due"))
            .On("Enough", "Clear the sky").On("Due", "Count");
        // A crowded sky goes back to "Wait", so the next check comes a full interval later.
        graph.State("Count").Do(Act.If(() => IsCrowded(round), "Crowded", "Room")).On("Crowded", "Wait").On("Room", "Blow");
        // The bursts need the letters' positions, so they come before the children are destroyed.
        // Popped runs ahead of the paint, so the graph also waits until the bucket's level itself
        // reaches Capacity.
        graph.State("Clear the sky")
            .Do(Act.SetActive(false, round.Pointer), Act.Send(RainCloud.Leave, EventTarget.On(theCloud)))
            .Do(() => BurstAll(round.Sky))
            .Do(new DestroyAllChildrenGO { sceneObject = round.Sky }, Act.When(() => round.Bucket.Level == Bucket.Capacity))
            .After(new QuilPlaySound { pathToSound = "Effects/Right" }, Act.Delay(0.7f))
            .Then("Colour");
        // Nothing here is timed: the state holds until colouring reports that it is done.
        graph.State("Colour")
            .Do(Act.Send(Bucket.MakeRoom, EventTarget.On(round.Bucket.SceneObject)), Act.SetActive(true, round.Brush.SceneObject))
            .Do(new LoadRightTemplateAct { num = round.LetterIndex, letterEqTrue = true, levelType = LevelType.BubbleGame })
            .On(LetterToColour.Coloured, "Won");
        // The total is stored before the celebration; bubbles read it to decide whether letters
        // may spin.
        graph.State("Won").Do(() => BubbleRound.PassedGames++).Then("Celebrate");
        graph.Ending("Celebrate", GameScenes.Platform);
    }

    /// <summary>
    /// The count is tested first, so with 6 bubbles the letters are not looked at. With 7 wrong
    /// ones the answer is still no, and an eighth is blown to give the child a chance. Popped
    /// bubbles have already left the sky and do not count.
    /// </summary>
    private static bool IsCrowded(BubbleRound round) => round.Sky.Transform is { ChildCount: >= Crowd } sky
        && sky.Children.Any(bubble => LetterObjects.KeyOf(BubbleParts.Letter(bubble)) == round.LetterKey);

    private static void BurstAll(SceneObject sky)
    {
        // Centred on the letter, not the root, since a balloon's body sways away from its root.
        foreach (var bubble in sky.Transform.Children)
            Sparkles.Burst(BubbleParts.Letter(bubble).Transform.Position, 1, [Color.White, Color.Hex(0xc9efff)],
                ParticleShape.Circle);
    }
}
