using Quil.ToolKit.Extensions.Engine;

namespace Glyphoro.PlatformsGame;

/// <summary>The vehicles that the letter leaves on. The names are also those of their templates.</summary>
public enum CarriageType
{
    HELICOPTER,
    ROCKET,
    FLYBOARD,

    /// <summary>A firework rocket.</summary>
    FAIRWORK,

    /// <summary>A bunch of balloons.</summary>
    BALLONS,
    UMBRELLA,
}

/// <summary>Chooses each play's vehicle, all six before any comes again, and keeps it hidden until it is called.</summary>
public sealed class CarriageCaller : DataAsset
{
    private static State Game => GameInstance.Current.Get<State>();

    public const string pathToCarriages = @"TEMPLATES\MiniGames\PlatformsGame\Carriages\";

    private static readonly Vector3 backGroundPosition = new(0, 0, 10000);

    private readonly List<CarriageType> _types = [];
    private Transform? _parent;
    private SceneObject _carriage = null!;
    private int yOffset;
    private Vector3 defaultScale;

    public static CarriageCaller Instance => Game.Instance ??= new CarriageCaller();

    /// <summary>Creates the vehicle of a play under the scene root, too small to see.</summary>
    public void Ininitalize(MiniGameType miniGameType, Transform parent)
    {
        (_parent, yOffset) = (parent, PlatformController.YOffsetOf((PlatformType)miniGameType));
        var (type, template) = Choose();
        defaultScale = template.Transform.LocalScale;
        _carriage = template.Clone(parent, prepare: copy =>
        {
            var vehicle = copy.GetOrAdd<CarriageController>();
            (vehicle.type, vehicle.waitsOverTheCourse) = (type, miniGameType != MiniGameType.Stream);
        });
        _carriage.Transform.Position = backGroundPosition;
        _carriage.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>Shows the vehicle above a point of its parent.</summary>
    public void CallCarriage(Vector3 localPosition)
    {
        _carriage.At(localPosition.X, localPosition.Y + yOffset, 10).SetActive(true);
        _carriage.Transform.LocalScale = defaultScale;
        _carriage.Require<CarriageController>().Activate();
    }

    /// <summary>Lets the vehicle ride along with a platform.</summary>
    public void ReparentCarriage(Transform lastPlatform)
    {
        if (_parent.IsAlive())
            _carriage.Transform.SetParent(lastPlatform);
    }

    private (CarriageType, SceneObject) Choose()
    {
        // What is left in the bag and one whole refill hold every type.
        var all = Enum.GetValues<CarriageType>();
        for (var draws = _types.Count + all.Length; draws > 0; draws--)
        {
            var type = Chance.Draw(_types, refill: all);
            if (Resources.Load<SceneObject>(pathToCarriages + type) is { } template)
                return (type, template);
        }

        throw new InvalidOperationException($"No vehicle in {pathToCarriages}.");
    }

    private sealed class State
    {
        public CarriageCaller? Instance;
    }
}
