/*
 * Builds the scene object for one vehicle: a root with a CarriageController set to the requested
 * type, and the vehicle's art beneath it. Four of the vehicles get a seat and a set of named clips
 * made of timed keys and waves, while the other two get no seat and a single looping sway. Clips
 * pick the part they move by child name, so names in the art, the seat and the clips have to
 * agree.
 */
using static Quil.Engine.ClipChannel;

namespace Glyphoro.PlatformsGame;

/// <summary>The six vehicles. Each picture is drawn around the point at which the letter boards it.</summary>
public static class VehicleTemplates
{
    /// <summary>
    /// The clips that move the seat look it up by this name, so it comes from the controller and is
    /// not written out again here.
    /// </summary>
    private const string Seat = CarriageController.SeatName;

    public static SceneObject Create(CarriageType type)
    {
        var root = Template.Create(type.ToString()).With<CarriageController>(out var carriage, carriage => carriage.type = type);
        switch (type)
        {
            case CarriageType.HELICOPTER:
                carriage.helicopterPosition = new Vector3(0, 440);
                WithSeat(root.Art("platform/helicopter")).Playing(
                    Whirring("HELICOPTER_fly", 1.4f).On("").Wave(OffsetY, 6),
                    Whirring("HELICOPTER_start", 2.8f).On("").Turn((0, 0), (0.9f, 8), (1.9f, -3), (2.8f, 0))
                        .Sounding(0, "Effects/Engine"));
                break;
            case CarriageType.ROCKET:
                // The height of -30 is also the first Y key of the seat in ROCKET_start; change
                // both together, or the seat jumps when that clip begins.
                WithSeat(root.Art("platform/rocket"), 20, -30).Playing(RocketClips());
                break;
            case CarriageType.FLYBOARD:
                carriage.flyboardPosition = new Vector3(0, 540);
                WithSeat(root.Art("platform/flyboard")).Playing(
                    new ClipBuilder("FLYBOARD_fly", 1.6f).Wave(OffsetY, 7).On("flames").Wave(StretchY, 0.2f, cycles: 5),
                    new ClipBuilder("FLYBOARD_reaction", 1.1f).OffsetY((0, 0), (0.2f, -80, Ease.Out), (0.65f, 25), (1.1f, 0))
                        .Turn((0, 0), (0.35f, 6), (0.75f, -6), (1.1f, 0))
                        .On("flames").StretchY((0, 1), (0.3f, 1.8f), (1.1f, 1))
                        .Sounding(0, "Effects/Land").Sounding(1, "Effects/Whoosh"));
                break;
            case CarriageType.FAIRWORK:
                carriage.fairworkPosition = new Vector3(20, -110);
                var firework = WithSeat(root.Art("platform/firework")).Playing(FireworkClips());
                // The flame starts switched off, and RAKETKA_start1 switches it on at time 0,
                // where its stretch is still 0.
                firework.Descendant("flame").Inactive();
                break;
            case CarriageType.BALLONS:
                carriage.ballonsPosition = new Vector3(-290, 60, -650);
                root.Art("platform/bunch").Scaled(0.85f).Looping(new ClipBuilder("sway", 3).Wave(TurnZ, 4));
                break;
            // A type with no case of its own gets the umbrella and raises no error, so a new
            // vehicle needs a case above.
            default:
                carriage.umbrellaPosition = new Vector3(-290, 60, -650);
                root.Art("platform/umbrella").Scaled(0.85f).Looping(new ClipBuilder("sway", 3).Wave(TurnZ, 3));
                break;
        }

        return root;
    }

    /// <summary>
    /// Returns the vehicle and not the seat, so that the clips chained after it belong to the art.
    /// </summary>
    private static SceneObject WithSeat(SceneObject vehicle, float x = 0, float y = 0)
    {
        vehicle.Child(Seat).At(x, y);
        return vehicle;
    }

    /// <summary>
    /// The rates hold whatever the length: 1.4 s gives 7 rotor cycles and 2.8 s gives 14. The tail
    /// rotor's turns are rounded to a whole number, 4.06 to 4 and 8.12 to 8, so it ends at the
    /// angle it began with. The builder comes back aimed at the tail rotor, so callers choose a
    /// target before adding more.
    /// </summary>
    private static ClipBuilder Whirring(string name, float seconds) => new ClipBuilder(name, seconds)
        .On("rotor").Wave(StretchX, 0.4f, cycles: seconds * 5).StretchX((0, 0.72f))
        .On("tail-rotor").Turn((0, 0), (seconds, MathF.Round(seconds * 2.9f) * 360, Ease.Linear));

    /// <summary>The letter shrinks into the porthole, as if it had gone inside.</summary>
    private static ClipBuilder[] RocketClips() =>
    [
        new ClipBuilder("ROCKET_posadka", 1.6f).OffsetY((0, 500), (1.6f, 0, Ease.Out))
            .On("flame").Stretch((0, 1), (1.2f, 0.6f), (1.6f, 0)),
        new ClipBuilder("ROCKET_start", 2.2f).Wave(OffsetX, 5, cycles: 14).OffsetY((0, 0), (1.3f, 0), (1.9f, -35), (2.2f, 0))
            .On(Seat).Scale((0, 1), (0.45f, 0.6f, Ease.Out)).Y((0, -30), (0.45f, 5, Ease.Out))
            .On("flame").Stretch((0, 0), (0.9f, 0), (1.3f, 0.45f), (1.6f, 0.3f), (2.2f, 1))
            .Sounding(0, "Effects/Land").Sounding(0.7f, "Effects/Engine").Sounding(2, "Effects/Rocket"),
        new ClipBuilder("ROCKET_fly", 2).Wave(TurnZ, 3).On("flame").Wave(StretchY, 0.16f, cycles: 7),
    ];

    /// <summary>
    /// The start clip brings both offsets back to 0 by its end at 1.9 s, just as the flame reaches
    /// full size.
    /// </summary>
    private static ClipBuilder[] FireworkClips() =>
    [
        new ClipBuilder("RAKETKA_start1", 1.9f).OffsetY((0, 0), (0.85f, 0), (1.05f, -30, Ease.Out), (1.4f, 0))
            .OffsetX((0, 0), (1.2f, 0), (1.65f, -70), (1.9f, 0, Ease.In))
            .On("flame").Active((0, true)).Stretch((0, 0), (1, 0), (1.3f, 0.5f), (1.55f, 0.35f), (1.9f, 1))
            .Sounding(0, "Effects/Jump").Sounding(0.85f, "Effects/Land").Sounding(1.7f, "Effects/Rocket"),
        new ClipBuilder("RAKETKA_fly", 2).Wave(TurnZ, 4).Wave(OffsetY, 25).On("flame").Wave(StretchX, 0.16f, cycles: 7),
    ];
}
