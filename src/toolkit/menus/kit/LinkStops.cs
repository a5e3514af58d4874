using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.Utilities.Gui.UI;

namespace Quil.ToolKit.StandardMenus.Shared;

/// <summary>
/// Gives each link of the label beside it a stop for arrow keys or a d-pad: a ring shows the chosen link, and pressing it
/// clicks the label there, as a pointer would.
/// </summary>
public sealed class LinkStops : Behaviour
{
    private const float Margin = 20;

    private static Material Unseen =>
        GameInstance.Current.Get<Made>().Unseen ??= new(Material.Default) { Color = Color.Clear };

    private readonly List<SceneObject> stops = [];
    private readonly List<Renderer> areas = [];
    private TextLabel label = null!;
    private InputMTMenu? menu;
    private string? placedFor;
    private bool? wasReachable;

    protected override void OnCreate()
    {
        // Placed with the scene, so that its first frame neither lays out the words nor makes the stops.
        label = Require<TextLabel>();
        PlaceAll();
    }

    protected override void OnStart() => menu = GetInParents<InputMTMenu>();

    protected override void OnUpdate()
    {
        // The words may change with the language, and the links move with them.
        if (label.Text != placedFor)
            PlaceAll();

        // A link is reached from the buttons: until one is chosen it takes no part, so the first press lands on a button.
        var isReachable = menu is null || menu.Selected.IsAlive();
        if (isReachable == wasReachable)
            return;

        wasReachable = isReachable;
        foreach (var area in areas)
            area.Enabled = isReachable;
    }

    private void PlaceAll()
    {
        placedFor = label.Text;
        for (var link = 0; link < Math.Max(stops.Count, label.LinkIds.Count); link++)
            Place(link);
    }

    private void Place(int link)
    {
        if (link == stops.Count)
        {
            stops.Add(CreateStop(link));
            areas.Add(stops[link].Require<Renderer>());
            wasReachable = null;
        }

        var area = AreaOf(link);
        var stop = stops[link];
        stop.SetActive(area is not null);
        if (area is not { } box)
            return;

        // Behind the words, in front of the panel.
        stop.At(box.Center.X, box.Center.Y, DialogKit.Step / 2);
        stop.Require<MeshFilter>().SharedMesh = Mesh.Quad(new(-box.Size / 2, box.Size));
        stop.Descendant("ring").Require<RoundRectMesh>().size = box.Size + new Vector2(2 * Margin, 1.8f * Margin);
    }

    private SceneObject CreateStop(int link)
    {
        var stop = SceneObject.Child($"link {link}").With<MeshFilter>().With<MeshRenderer>(area => area.SharedMaterial = Unseen);
        var ring = stop.Patch("ring", 1, 1, Color.Clear, 30, mesh =>
        {
            (mesh.raycastTarget, mesh.roundRect.borderColor, mesh.roundRect.borderSize) = (false, Palette.Orange, 10);
        });
        // Down a little, for the underline.
        ring.At(0, -4, 0).Require<Renderer>().Enabled = false;
        return stop
            .With<ButtonSelectReaction>(focus => (focus.alphaObj, focus.alphaAmount, focus.alphaPropName) = (ring, 1, ""))
            .With<InputMTButton>()
            .With<Stop>(press => press.Click = () => ClickAt(stop));
    }

    private void ClickAt(SceneObject stop)
    {
        if (Camera.Main is not { } camera)
            return;

        var point = (Vector2)camera.WorldToScreen(stop.Transform.Position);
        foreach (var listener in GetAll<IClickListener>())
            listener.OnClick(point);
    }

    private Rect? AreaOf(int link)
    {
        Rect? area = null;
        foreach (var placed in label.Characters)
        {
            if (placed.Character.Link == link)
            {
                var cell = placed.Cell;
                area = area is not { } so ? cell : Rect.MinMax(
                    MathF.Min(so.XMin, cell.XMin), MathF.Min(so.YMin, cell.YMin),
                    MathF.Max(so.XMax, cell.XMax), MathF.Max(so.YMax, cell.YMax));
            }
        }

        return area;
    }

    /// <summary>Hears the press that the menu gives its selection.</summary>
    private sealed class Stop : Behaviour
    {
        public Action Click = () => { };

        private void OnMouseUpAsButtonMT() => Click();
    }

    /// <summary>What this makes once in each game, at the first use.</summary>
    private sealed class Made
    {
        public Material? Unseen;
    }
}
