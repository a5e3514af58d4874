/// <summary>A bag of six swings, so that neighbours never bob in step.</summary>
public sealed class SinusoidalParamsContainer : DataAsset
{
    private static State Game => GameInstance.Current.Get<State>();

    private static readonly SinusoidalParams[] Swings =
        [new(30, 40, 2, 2), new(30, 60, 2, 2), new(40, 60, 3, 3), new(40, 40, 4, 3), new(50, 60, 5, 3), new(60, 50, 4, 4)];

    /// <summary>The factor of the half periods. Like the two of the amplitudes, it counts when the bag is filled.</summary>
    public float tParam = 1;
    public float xCoef = 1;
    public float yCoef = 1;

    private readonly List<SinusoidalParams> list = [];

    public static SinusoidalParamsContainer Instance => Game.Instance ??= new SinusoidalParamsContainer();

    /// <summary>Every six draws give each swing once.</summary>
    public SinusoidalParams GetRandomParams() => Chance.Draw(list, refill: Swings.Select(swing =>
        new SinusoidalParams(swing.xMaxOffset * xCoef, swing.yMaxOffset * yCoef, swing.TX * tParam, swing.TY * tParam)));

    /// <summary>Empties the bag and sets the factors back to 1.</summary>
    public void Reset()
    {
        list.Clear();
        tParam = xCoef = yCoef = 1;
    }

    /// <summary>Two amplitudes and two half periods.</summary>
    public readonly record struct SinusoidalParams(float xMaxOffset, float yMaxOffset, float TX, float TY);

    private sealed class State
    {
        public SinusoidalParamsContainer? Instance;
    }
}
