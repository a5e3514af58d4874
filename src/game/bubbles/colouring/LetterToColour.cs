/*
 * Drives the blank letter from its appearance to its dance as one graph. Appear measures the
 * letter and fills the variables that later states read, Grow brings it to full size, and Colour
 * hands it to the child until the zone is complete. Store stops the brush and waits for the
 * colouring script to end, then Rejoice and Dance follow. The letter's first child has to carry
 * the clip player, and the round and its brush have to exist when Behave runs.
 */
using System.Collections;
using Assets.Scripts.Larko;
using Glyphora.Ending;
using Quil.Legacy.ToolKit;
using Quil.ToolKit.LegacyDrawing;
using Quil.ToolKit.Scenario;
using StateMachineActions;

namespace Glyphora.Bubbles;

/// <summary>The blank letter: it appears, asks for paint, is coloured, and rejoices.</summary>
internal static class LetterToColour
{
    /// <summary>To all: the painting is stored and the letter has said its name.</summary>
    public const string Coloured = "Letter/Coloured";

    /// <summary>From a letter's origin down to its soles.</summary>
    private const float Legs = 570;

    public static void Behave(GraphBuilder graph)
    {
        var (round, letter) = (BubbleRound.Current, graph.Owner);
        var (figure, head) = (letter.Transform.GetChild(0).SceneObject, letter.Descendant("HEAD"));
        var plainBody = letter.Descendant(LetterObjects.PlainBody);
        // GetNameStart fills key, and SetDrawableCharacterParams needs it to work out places and
        // scales, so their order in Appear matters.
        Var<string> key = "";
        Var<Vector3> place = new(), smallScale = new(), fullScale = new();
        Var<float> lift = new(), drop = new();
        Var<ContourDrawable?> zone = new();
        Var<bool> isComplete = new();
        // Set in Colour and read in Store, which only Colour leads to.
        ScenarioPlayer? script = null;

        graph.State("Appear")
            .Do(new GetNameStart { sceneObject = letter, storeValue = key })
            .Do(new SetDrawableCharacterParams
            {
                currentLetter = key, neededAspect = 1.2f, storePosition = place, storeScale = smallScale, toScale = fullScale,
                headOffset = lift, resetHeadOffset = drop,
            })
            .Do(new ColorForLevel { owner = round.Brush.SceneObject.Descendant("tip"), neededLetterIndex = round.LetterIndex })
            .Do(new GetContourDrawableComponent { storeComponent = zone })
            .Do(() =>
            {
                letter.At(place).Transform.LocalScale = smallScale;
                plainBody.GetInChildren<Renderer>()!.Material.Color = Color.White;
                Sparkles.Burst(place.Value with { Z = 0 }, 2.2f);
            })
            .Do(new QuilPlaySound { pathToSound = "Effects/Sparkle" }, Play("POYAVLENIYE"))
            .Then("Grow");

        // The legs are long, so the letter steps up until its soles are on the screen.
        graph.State("Grow")
            .Do(Act.ScaleTo(fullScale, 0.5f, Ease.OutBack))
            .Do(Act.MoveTo(Var.From(() => place.Value with { Y = MathF.Max(place.Value.Y, Floor + Legs * fullScale.Value.Y) }),
                0.5f))
            .Do(round.Say(key)).Do(Play("NARISUY_MENYA", speed: 1.4f))
            .Then("Colour");
        // Painting opens only when LETTER_0 has played out; until then the brush does not follow
        // the finger and the plain body stays.
        graph.State("Colour")
            .Do(Play("LETTER_0"))
            .After(() =>
            {
                plainBody.SetActive(false);
                script = zone.Value!.StartColouring(LetterProgress.ColouredKey(LetterObjects.WithoutClone(letter.Name)));
                round.Brush.FollowsFinger = true;
                WatchTheFinger(head.Descendant(SetEyesInVectorZero.leftEyeName));
                WatchTheFinger(head.Descendant(SetEyesInVectorZero.rightEyeName));
            })
            .Do(MoveHead(lift))
            .Do(new GetContourDrawableParams { component = zone, isComplete = isComplete })
            .Do(Act.When(() => isComplete, "Complete"))
            .On("Complete", "Store");

        // The letter is counted as coloured in the step that keeps its painting, since the map shows the painting of a
        // counted letter: a kill leaves both or neither.
        graph.State("Store")
            .Do(() => round.Brush.FollowsFinger = false)
            .Do(Act.When(() => !script!.IsPlaying()))
            .Then("Rejoice");
        graph.State("Rejoice")
            .Do(() => Sparkles.Burst(letter.Transform.Position with { Z = 0 }, 2.6f))
            .Do(MoveHead(drop))
            .Do(new PlayWithSound { letter = figure, sceneObject = figure, animName = "HEAR_RADOST", anotherSound = true })
            .Do(Act.Delay(0.8f))
            .After(round.Say(key)).Do(Act.Delay(0.7f))
            .Then("Dance");
        // Leads back to itself, so the clips go round and the message goes out at each pass.
        graph.State("Dance")
            .Do(Act.Send(Coloured, EventTarget.All))
            .Do(Play("DAVAY-DAVAY"))
            .After(Play("LETTER_PRIVETSTVIE"))
            .Then("Dance");

        // The step lasts until the clip ends, so After and Then wait for it.
        StateAction Play(string clip, float speed = 1) =>
            Act.Perform(() => PlayThrough(figure.Require<ClipPlayer>(), clip, speed));

        // Worked out when the move runs, since lift and drop are still unset while the graph is
        // built.
        StateAction MoveHead(Var<float> by) =>
            Act.MoveTo(Var.From(() => head.Transform.LocalPosition + Vector3.Up * by.Value), 0.25f, target: head,
                space: Space.Self);
    }

    /// <summary>
    /// The lowest place for the soles. With a half height of 1000 and no banner it is -930; a
    /// letter at scale 0.5 has legs of 285, so Grow lifts it to at least -645.
    /// </summary>
    private static float Floor => (ZuliAdSettings.BannerEnable ? 200 : 70) - ScreenView.HalfHeight;

    private static void WatchTheFinger(SceneObject pupil) =>
        pupil.Add<Looker>(looker => (looker.axisX, looker.axisY, looker.reactionRange) = (new(12, 0), new(0, 20), 300));

    private static IEnumerator PlayThrough(ClipPlayer player, string clip, float speed)
    {
        player.Play(clip);
        // Set at each call, so that a clip played faster once is back at normal speed the next
        // time.
        player[clip]!.Speed = speed;
        // A clip that loops would keep the state from ending.
        while (player.IsPlaying)
            yield return null;
    }
}
