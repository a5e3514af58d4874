using Assets.Scripts.Larko;
using Glyphora.Actions;
using StateMachineActions;

namespace Glyphora.Ending;

/// <summary>The show at the end of a game: a shower of stars, a fountain of letters and a salvo of rockets.</summary>
public static class Fireworks
{
    private static readonly Layers InFront = new(Pad: -9000, Rockets: null, Shower: -6500, Letters: -6000);

    private static Kept Game => GameInstance.Current.Get<Kept>();

    /// <summary>Until the last rocket's stars have faded.</summary>
    public const float Seconds = 3.6f;

    private const int Pieces = 14;
    private const float SecondsBetweenPieces = 0.07f;

    /// <summary>
    /// In front of the screen's own pieces, from the nearest: the rockets, which leave their pad behind it and then fly just in
    /// front of the camera, the shower of stars, and the letters.
    /// </summary>

    /// <summary>Those of the show now running: one at a time.</summary>

    private static SceneObject FireCracker =>
        GameInstance.Current.Get<Made>().FireCracker ??=
            Rocket(nameof(FireCracker), "cracker", rocket => rocket.parabola = true);

    private static SceneObject Salute =>
        GameInstance.Current.Get<Made>().Salute ??=
            Rocket(nameof(Salute), "salute", rocket => (rocket.radius, rocket.numOfHalfs) = (70, 3));

    private static SceneObject Piece =>
        GameInstance.Current.Get<Made>().Piece ??= Template.Create(nameof(Piece)).Scaled(0.2f).WithGraph("FireworkPiece", Fly);

    /// <summary>The middle of the view: some games end far from the origin.</summary>
    private static Vector3 Middle => Camera.Main!.Transform.Position with { Z = 0 };

    /// <summary>Starts the show.</summary>
    /// <param name="behind">
    /// The depth, if any, behind which the whole show stays: for a game whose characters cheer in the middle of the view.
    /// </param>
    public static SceneObject Launch(float? behind = null)
    {
        // A round's end, which the child watches whole: drawn at the full rate, though its sounds are shorter, and a little
        // past its last state, since each of its steps lasts to the frame after its time.
        DrawingRate.Watch(Pieces * SecondsBetweenPieces + Seconds + 0.25f);
        Game.Layers = behind is { } depth
            ? new(Pad: depth - 900, Rockets: depth + 100, Shower: depth + 300, Letters: depth + 500)
            : InFront;
        return new SceneObject(nameof(Fireworks)).WithGraph(nameof(Fireworks), Show);
    }

    private static void Show(GraphBuilder graph)
    {
        var layers = Game.Layers;
        var pad = graph.Owner.Child("Pad").Scaled(1.6f).At(Middle + new Vector3(0, -ScreenView.HalfHeight - 260, layers.Pad));
        var stars = graph.Owner.Child("Stars");
        var thrown = new Var<int>();

        graph.State("Salvo")
            .Do(new QuilPlaySound { pathToSound = "Effects/Win" })
            .Do(new FireCracker_Init
            {
                owner = pad, FireCracker = FireCracker, Salute = Salute, flightDepth = layers.Rockets,
            })
            .Do(new StartPosForStars { owner = stars, depth = layers.Shower })
            .Do(() => Shower(stars))
            .Then("Throw");
        graph.State("Throw")
            .Do(Act.Create(Piece), Act.Count(thrown, Pieces, "Spent"), Act.Delay(SecondsBetweenPieces))
            .On("Spent", "Linger").Then("Throw");
        graph.State("Linger").Do(Act.Delay(Seconds)).After(Act.Destroy());
    }

    private static void Shower(SceneObject emitter)
    {
        emitter.Transform.Position += Middle;
        Fall(ParticleShape.Star, Sparkles.Gold, rate: 14, size: 90);
        Fall(ParticleShape.Confetti, Sparkles.Rainbow, rate: 45, size: 48);

        void Fall(ParticleShape shape, Color[] colours, float rate, float size) => emitter.Child($"{shape}")
            .With<ParticleSystem>(rain =>
            {
                (rain.Shape, rain.Colors, rain.Rate, rain.PlayOnEnable, rain.Duration) = (shape, colours, rate, true, 1.6f);
                (rain.Area, rain.Size, rain.Lifetime) = (new(2 * ScreenView.HalfWidth, 250), new(size / 2, size), new(2, 2.8f));
                (rain.Speed, rain.Gravity) = (new(100, 400), new(0, -1000));
            });
    }

    private static void Fly(GraphBuilder graph)
    {
        Var<SceneObject?> skin = new(), letter = new();
        Var<Vector3> start = new();
        Var<float> across = new(), up = new();
        var aim = Middle + new Vector3(Chance.Range(-1f, 1) * ScreenView.HalfWidth, 1500);

        graph.State("Fly")
            .Do(new GetCorrectChildForFirework { storeChild = skin }, Act.Create(skin, graph.Owner, letter))
            .Do(new DestroyAllChildsWithName { neededObject = letter, nameToDestroy = "FLAT" })
            .Do(new StartPosForFirework
            {
                x = 2 * ScreenView.HalfWidth, y = 550, l = 150, z = Var.From(() => Game.Layers.Letters), StoreVector = start,
            })
            .Do(() => graph.Owner.At(Middle + start.Value))
            .Do(new RandomSpeed4Firework { point = aim, spd = Chance.Range(2100f, 2500), Xspd = across, Yspd = up })
            .Do(new Mover4Firework
            {
                Gravity = 2000, Xspd = across, Yspd = up,
                TimeForFly = 2.8f, spdrotate = Chance.Range(-90f, 90), timerEvent = "Fallen",
            })
            .On("Fallen", "Gone");
        graph.State("Gone").Do(Act.Destroy());
    }

    private static SceneObject Rocket(string name, string art, Action<Raketa_Controller> setUp)
    {
        const float Arrival = Raketa_Controller.FlightSeconds;
        var flight = new ClipBuilder("Flight", Arrival + 0.1f).On(art)
            .Squash((0, 1), (0.15f, 1.15f), (Arrival - 0.1f, 1), (Arrival, 0.7f))
            .Active((0, true), (Arrival, false))
            .Event(Arrival, nameof(RocketCharge.Burst));
        var rocket = Template.Create(name).With(setUp).With<RocketCharge>()
            .With<ClipController>(controller => controller.AddState("Flight", flight.Build()).Enabled = false)
            .With<AudioSource>(source =>
            {
                (source.Clip, source.Volume) = (Resources.Load<AudioClip>("Sounds/Effects/Rocket"), 0.45f);
                (source.PlayAtStart, source.Enabled) = (true, false);
            });
        rocket.Art($"ending/rockets/{art}");
        return rocket;
    }

    private sealed record Layers(float Pad, float? Rockets, float Shower, float Letters);

    private sealed class Kept
    {
        public Layers Layers = InFront;
    }

    /// <summary>What this makes once in each game, at the first use.</summary>
    private sealed class Made
    {
        public SceneObject? FireCracker;
        public SceneObject? Salute;
        public SceneObject? Piece;
    }
}
