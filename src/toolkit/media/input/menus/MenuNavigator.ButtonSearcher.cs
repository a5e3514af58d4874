/*
 * Scores the buttons that a menu walk hands to Search and keeps the cheapest in FoundObject, which
 * stays null if none qualifies. The selected button is read once, at construction, so
 * menu.Selected must be settled before then. Search filters by connection, and Process scores each
 * position by angle and cost.
 */
namespace Quil.ToolKit.LegacyInput;

public sealed partial class MenuNavigator
{
    /// <summary>Looks for the nearest button in a direction, counting the distance from that line against it.</summary>
    private sealed class ButtonSearcher(InputMTMenu menu, Bounds totalBounds, bool pressX, bool pressY, Vector2 origin,
        Vector2 direction)
    {
        private readonly InputMTButton? selectedButton = ButtonOf(menu.Selected);
        private float bestCost = float.PositiveInfinity;

        public SceneObject? FoundObject { get; private set; }

        public void Search(InputMTButton button)
        {
            if (!button.Selectable || !button.bounds_initialized || button == selectedButton
                || !button.CanConnect(menu.Selected, pressX, pressY)
                || selectedButton?.CanConnect(button.SceneObject, pressX, pressY) == false)
            {
                return;
            }

            // In a menu that loops, every button also stands one whole menu away on each side.
            var (flipX, flipY) = (menu.LoopX ? 1 : 0, menu.LoopY ? 1 : 0);
            // With a menu 300 wide and the selection at x = 250, a button at 50 also counts at
            // 350, so going right can reach it.
            for (var y = -flipY; y <= flipY; y++)
            {
                for (var x = -flipX; x <= flipX; x++)
                    Process(button, button.bounds.Center + Vector3.Scale(totalBounds.Size, new(x, y, 0)));
            }
        }

        private void Process(InputMTButton button, Vector2 position)
        {
            var way = position - origin;
            var along = Vector2.Dot(way, direction);
            var side = (way - direction * along).Length;
            // Going right, a way of (40, 30) is about 37 degrees off and costs 30 + 50 = 80; a
            // button straight ahead at 70 costs 70 and wins. Equal costs keep the earlier find.
            var cost = side + way.Length;
            if (along > 0 && MathF.Atan2(side, along) * Maths.Rad2Deg <= menu.AngleLimit && cost < bestCost)
                (bestCost, FoundObject) = (cost, button.SceneObject);
        }
    }
}
