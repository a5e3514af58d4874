/*
 * Makes the bundled blob templates and the graph that drives each blob from its first appearance
 * into the bucket. Recipes pairs each distinct colour name with a blot and a drop, and Build puts
 * the object together with its state machine switched off; Bubbles_GetRightDrib clones a template,
 * places it and switches the machine on. Behave then leads it from Appear to Fall, over Settle,
 * Splat and Hop if it lands, through Carried while it is held, and into Jump and Splash. There the
 * bucket gets its message and the blob destroys itself.
 */
using Assets.Scripts.Larko;
using Glyphora.Content;
using Glyphora.Core;
using Quil.ToolKit.LegacyInput;
using StateMachineActions;

namespace Glyphora.Bubbles;

/// <summary>The blobs of paint: they fall, hop to the bucket unless the child carries them there, and jump in.</summary>
public static class Blobs
{
    internal const string GraphResource = "BubblesGame_BlobBehavior";

    /// <summary>From here a blob jumps.</summary>
    private const float JumpingDistance = 480;

    /// <summary>A blot and a drop in each of the letters' colours.</summary>
    public static IEnumerable<BundleRecipe> Recipes =>
        from letter in Lessons.ColourNames.DistinctBy(static each => each.Value)
        from kind in new[] { (Prefix: Bubbles_GetRightDrib.blobNamePart, Art: "blot"),
            (Prefix: Bubbles_GetRightDrib.fluidNamePart, Art: "drop") }
        select new BundleRecipe(AssetBundleType.Blobs, NameOf(kind.Prefix, letter.Value),
            root => Build(root, kind.Art, PaintOf(letter.Key)));

    /// <summary>
    /// Recipes and Bubbles_GetRightDrib both get the name here, so that a template is found under
    /// the name it was made with. Slashes go: "Blob_" and "a/b" give "Blob_ab".
    /// </summary>
    public static string NameOf(string prefix, string colourName) => prefix + colourName.Replace("/", "");

    /// <summary>The marker's colour for a letter, lightened so that ink shows on it.</summary>
    public static Color PaintOf(string key) =>
        Color.Lerp(LettersColor.instance.LetterColorDictionary[key].WithAlpha(1), Color.White, 0.2f);

    internal static void Behave(GraphBuilder graph)
    {
        // Read once while the graph is built, so the current round and its bucket must exist by
        // then.
        var (round, blob) = (BubbleRound.Current, graph.Owner);
        var (bucket, player) = (round.Bucket.SceneObject, blob.Require<ClipPlayer>());
        // A drop counts as smaller, so KlyaksaFalling lets it sink further: without a banner the
        // fall ends about 77 (139 / 1.8) above the screen's lower edge, against 139 for a blot.
        var isBlot = round.Style.Flight != TypeOfGame.CloudGame;
        // Fall sets speed back to 0 each time it is entered, so a dropped blob starts from rest;
        // half a second later it falls at 2100 units a second. The throw in Jump fills flightTime,
        // which gives the shrinking its length.
        Var<float> speed = new(), flightTime = new();

        graph.State("Appear")
            .Do(new LoockerControl { Vedro = bucket }, Play("Appear"), Act.Delay(0.35f))
            .Then("Fall");
        graph.State("Fall")
            .Do(Act.Set(speed, 0f), Play("Fall"), Act.EachFrame(() => speed.Value += 4200 * Time.Delta))
            .Do(new KlyaksaFalling
            {
                speed = speed, isKlyaksa = isBlot, vedro = bucket, checkedDistanceToVedro = JumpingDistance,
                arrivedEvent = "Near", endFalling = "Low", toOtpolzaniye = "Low",
            })
            .On("Near", "Jump").On("Low", "Settle").On("MouseMT/Down", "Carried");

        // The floor itself lies under a banner.
        graph.State("Settle")
            .Do(Act.If(() => ZuliAdSettings.BannerEnable, "Down"))
            .Do(new MoveToPosBySpeed { speed = 1800, isKlyaksa = isBlot, finishEv = "Down" })
            .On("Down", "Splat");
        graph.State("Splat")
            .Do(Sound("Splat"), Play("Splat"), Act.Delay(0.35f))
            .Then("Hop").On("MouseMT/Down", "Carried");
        // Only the sideways distance counts here: with the bucket at -600, the jump comes once the
        // blob is left of -120.
        graph.State("Hop")
            .Do(Play("Hop"))
            .Do(new KlyaksaOtpolzanie { speed = -620, Vedro = bucket, DistanceToVedro = JumpingDistance, ArrivedEvent = "Near" })
            .On("Near", "Jump").On("MouseMT/Down", "Carried");
        graph.State("Carried")
            .Do(Sound("PickUp"), Play("Dangle"), new LoockerControl { Vedro = bucket })
            .Do(new FollowMouse_Number
            {
                Vedro = bucket, CheckedDistanceToVedro = JumpingDistance, DistanceToCamera = 600,
                needRotateToZero = false, ArrivedEvent = "Near",
            })
            .Do(Act.When(() => !InputMT.GetMouseButton(0), "Dropped"))
            .On("Near", "Jump").On("Dropped", "Fall");
        // The arc is set on entering, but the landing place is read anew, so the blob ends in the
        // bucket even if that has moved meanwhile.
        graph.State("Jump")
            .Do(() => blob.Require<BoxCollider>().Enabled = false)
            .Do(Sound("Jump"), Play("Fall"), new LoockerControl { Vedro = bucket })
            .Do(new Bubbles_DribMoveByCurve
            {
                TargetPosition = Var.From(() => round.Bucket.Inside), Gravity = 7000, deltaYVedro = 560, storeTime = flightTime,
            })
            .Do(Act.ScaleTo(new Vector3(0.6f, 0.6f, 1), flightTime, Ease.In))
            .Then("Splash");
        graph.State("Splash").Do(Act.Send(Bucket.Splash, EventTarget.On(bucket)), Act.Destroy());

        StateAction Play(string clip) => Act.Run(() => player.CrossFade(clip, clip == "Appear" ? 0 : 0.08f));

        static StateAction Sound(string name) => new QuilPlaySound { pathToSound = $"Effects/{name}", volume = 0.7f };
    }

    private static void Build(SceneObject root, string art, Color colour)
    {
        // The clips move only this child, so they do not disturb the root, which the graph moves
        // and scales.
        var figure = root.Art($"bubbles/blobs/{art}", "Figure");
        figure.Descendant("paint").Require<Renderer>().SharedMaterial = new(Material.Default) { Color = colour };
        root.With<SortingGroup>()
            .With<BoxCollider>(box => (box.Center, box.Size) = (new(0, 110), new(340, 340, 1)))
            .With<StateMachine>(machine => (machine.GraphResource, machine.Enabled) = (GraphResource, false))
            .With<ClipPlayer>(player => player.Clips =
            [
                Clip("Appear", 0.35f).Stretch((0, 0.1f), (0.35f, 1, Ease.OutBack)).OffsetY((0, 0), (0.35f, 50, Ease.Out)).Build(),
                Clip("Fall", 0.3f, WrapMode.ClampForever).Squash((0, 1), (0.3f, 1.16f)).Build(),
                Clip("Splat", 0.35f).Squash((0, 1), (0.08f, 0.58f), (0.35f, 1, Ease.OutBack)).Build(),
                Clip("Dangle", 0.6f, WrapMode.Loop).Wave(ClipChannel.TurnZ, 9).Build(),
                Clip("Hop", 0.42f, WrapMode.Loop)
                    .OffsetY((0.05f, 0), (0.23f, 95, Ease.Out), (0.42f, 0, Ease.In))
                    .Squash((0, 0.8f), (0.14f, 1.14f), (0.34f, 1.04f), (0.42f, 0.8f))
                    .Build(),
            ]);

        ClipBuilder Clip(string name, float seconds, WrapMode wrap = WrapMode.Once) =>
            new ClipBuilder(name, seconds, wrap).On(figure.Name);
    }
}
