/*
 * Builds the bucket, places it and lets it answer to blobs and presses. Build nests stand, foot
 * and body: the stand gives the place, the foot scales and sways, and the body carries this
 * component, the collider and the graph. Behave finds foot and stand by walking up from the body,
 * so that nesting must stay. The graph waits for SetBucketPositionAndLoadLetter, grows the bucket
 * and then rests in Wait; a Splash message raises Level through Fill and Show, and MakeRoom
 * shrinks the bucket.
 */
using Glyphora.Ending;
using Quil.Legacy.ToolKit;
using Quil.ToolKit.Scenario.Utils;
using QuilMosslings.MiniGames.BubbleGame;

namespace Glyphora.Bubbles;

/// <summary>The bucket with eyes, which the blobs jump into and fill.</summary>
public sealed class Bucket : Component
{
    /// <summary>How many blobs fill it.</summary>
    public const int Capacity = 8;

    internal const string Splash = "Bucket/Splash";
    internal const string MakeRoom = "Bucket/MakeRoom";

    private const string Gulp = "Gulp";

    /// <summary>From the middle of the foot.</summary>
    private static readonly Vector3 Belly = new(0, 240), Opening = new(0, 470);

    public int Level { get; private set; }

    /// <summary>Between the back and the front wall, and deep enough to hide a blob.</summary>
    public Vector3 Inside => Transform.Position;

    /// <summary>
    /// Opening lies 230 above Belly, and the body's transform carries it along as the bucket sways
    /// or shrinks.
    /// </summary>
    public Vector3 Mouth => Transform.TransformPoint(Opening - Belly);

    /// <summary>The bucket starts when its stand, the root that this returns, is activated.</summary>
    internal static SceneObject Build(SceneObject stage, out Bucket bucket)
    {
        // The stand is put near the left edge, at half the height: the bucket is beside it, so that all of it is in view.
        var stand = stage.Child("Bucket").Inactive().With<SetBucketPositionAndLoadLetter>();
        var foot = stand.Child("Foot").At(180, -345);
        var body = foot.Child("Body").At(Belly).With(out bucket).WithGraph("Bucket", Behave)
            .With<BoxCollider>(box => box.Size = new(470, 520, 1));
        // Taking Belly off again puts the picture's origin back on the foot. The picture goes 20
        // behind the body and its front wall comes 40 nearer, which leaves Inside between the two.
        var picture = body.Art("bubbles/bucket").At(-Belly + Vector3.Forward * 20);
        var front = picture.Descendant("front");
        front.Transform.LocalPosition += Vector3.Back * 40;
        front.Child("NUMBERS").At(0, 142).Scaled(0.76f);

        var gulp = new ClipBuilder(Gulp, 0.6f).On(picture.Name).Squash((0, 1), (0.1f, 0.86f), (0.6f, 1, Ease.OutElastic)).Build();
        var (left, right) = (Eye(SetEyesInVectorZero.leftEyeName), Eye(SetEyesInVectorZero.rightEyeName));
        body.With<ClipPlayer>(player => player.Clips = [gulp])
            .With<DisableLookers>(eyes => (eyes.goWithAnimation, eyes.leftEye, eyes.rightEye) = (body, left, right));
        foot.With<AmbientMotion>(sway => (sway.Degrees, sway.Period) = (1, 3));
        return stand;

        SceneObject Eye(string name) => picture.Descendant(name).With<Looker>(looker =>
        {
            (looker.axisX, looker.axisY, looker.reactionRange) = (new(17, 0), new(0, 20), 400);
            looker.lookMode = Looker.LookModes.MouseAndObject;
        });
    }

    private static void Behave(GraphBuilder graph)
    {
        var (round, bucket) = (BubbleRound.Current, graph.Owner.Require<Bucket>());
        var foot = graph.Owner.Transform.Parent!.SceneObject;
        var stand = foot.Transform.Parent!.SceneObject;

        graph.On(Splash, "Fill");
        graph.On(MakeRoom, "Shrink");
        graph.On(GraphEvents.UpdateTimer, "Busy");
        // SetBucketPositionAndLoadLetter removes itself when done. It measures the stand, so the
        // foot may go to scale 0 only after that.
        graph.State("Place")
            .Do(() => bucket.Show(0))
            .Do(Act.When(() => stand.Get<SetBucketPositionAndLoadLetter>() is null))
            .Then("Appear");
        graph.State("Appear")
            .Do(() => KeepInCorner(stand))
            .Do(() => foot.Scaled(0))
            .Do(Act.ScaleTo(Vector3.One, 0.5f, Ease.OutBack, foot))
            .Then("Wait");
        graph.State("Wait").On("MouseMT/Down", "Remind");
        graph.State("Busy").Do(Act.Send(GraphEvents.UpdateTimer, EventTarget.On(round.Pointer))).Then("Wait");
        graph.State("Remind").Do(bucket.Wobble).Do(round.Say(round.LetterKey)).Do(Act.Delay(0.6f)).Then("Wait");
        // DisableLookers keeps the eyes still while Gulp plays, so the pupils stay centred until
        // it ends.
        graph.State("Fill").Do(bucket.Fill).Do(new SetEyesInVectorZero()).Then("Wait");
        graph.State("Shrink").Do(Act.ScaleTo(new Vector3(0.62f, 0.62f, 1), 0.6f, Ease.InBack, foot));
    }

    private static void KeepInCorner(SceneObject stand)
    {
        var place = stand.Transform.LocalPosition;
        // Turns the place into distances from the lower left corner: with a half width of 1000, an
        // x of -850 is 150 from the left edge.
        stand.Anchored(-1, -1, place.X + ScreenView.HalfWidth, place.Y + ScreenView.HalfHeight);
    }

    private void Wobble() => Require<ClipPlayer>().Play(Gulp);

    private void Fill()
    {
        // Comes first, as the sound goes by the new level: speed 0.89 for the first blob, 1.52 for
        // the eighth and for any beyond it.
        Show(Math.Min(Level + 1, Capacity));
        Wobble();

        // Each splash is a note higher.
        ScenarioUtils.PlaySound("Effects/Plop", speed: 0.8f + 0.09f * Level);
        Sparkles.Burst(Mouth with { Z = -1000 }, 0.7f, [BubbleRound.Current.Paint], ParticleShape.Circle);
    }

    private void Show(int level)
    {
        Level = level;
        // One layer stands for each level: at 3 only the third is shown, at 0 none.
        var layers = SceneObject.Descendant("paint").Transform.Children;
        for (var i = 0; i < layers.Count; i++)
            Pour(layers[i].SceneObject, i + 1 == level);

        Pour(SceneObject.Descendant("brim"), level == Capacity);
    }

    private static void Pour(SceneObject paint, bool isShown)
    {
        paint.SetActive(isShown);
        paint.Require<Renderer>().Material.Color = BubbleRound.Current.Paint;
    }
}
