using Assets.Scripts.Larko;

/// <summary>Keeps the bounds that an object has covered over the last two frames.</summary>
public sealed class Puzzle_BoundsSaver : Behaviour
{
    private Bounds lastB;

    public Bounds currB { get; private set; }

    protected override void OnStart() => currB = lastB = GetBoundsSize.Instance.GetBounds(Transform);

    protected override void OnUpdate()
    {
        var b = GetBoundsSize.Instance.GetBounds(Transform);
        (currB, lastB) = (GetBoundsSize.Instance.Add(lastB, b), b);
    }
}
