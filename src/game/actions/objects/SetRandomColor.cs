namespace Assets.Scripts.Larko;

/// <summary>Starts its renderer in one of a few bright colours.</summary>
public sealed class SetRandomColor : Behaviour
{
    public List<Color> _colorList = [];

    protected override void OnStart()
    {
        _colorList.AddRange([new(1, 0.94f, 0), new(1, 0, 0), new(1, 0.45f, 0), new(1, 0.63f, 0), new(0, 1, 0), new(0, 0.86f, 0)]);
        Require<Renderer>().Material.Color = Chance.Pick(_colorList);
    }
}
