/*
 * On start it fills a list of ten colours, strikes out those already on the borders of the
 * numbered plates, and paints its own border with a random one of the rest.
 */
namespace Assets.Scripts.Larko;

/// <summary>Gives the border of a hanging name plate a colour that none of the four plates has yet.</summary>
public sealed class GetColorForNamePlate : Behaviour
{
    private const int Plates = 4;
    private const string Border = "Border";

    private List<Color> colorList = [];

    public static Color GetRendererColor(SceneObject? target) => target?.Get<Renderer>()?.Material.Color ?? default;

    public void InitializeColorList() => colorList =
    [
        new(1, 0.94f, 0), new(1, 0, 0), new(1, 0.45f, 0), new(1, 0.63f, 0), new(0.5f, 0, 1),
        new(0, 0.78f, 1), new(0, 0.13f, 1), new(0.43f, 0, 0.43f), new(0, 1, 0), new(0, 0.86f, 0),
    ];

    public Color GetColor() => colorList[Chance.Range(0, colorList.Count)];

    protected override void OnStart()
    {
        InitializeColorList();
        // A missing plate or border yields the default colour, which is not in the list, so
        // nothing is removed. At least six colours remain.
        for (var plate = 1; plate <= Plates; plate++)
            colorList.Remove(GetRendererColor(Scenes.Find($"PODVESKA_{plate}_CONTROL")?.FindDescendant(Border)));

        SceneObject.FindDescendant(Border)?.Get<Renderer>()?.Material.Color = GetColor();
    }
}
