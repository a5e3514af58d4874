using Assets.Scripts.Larko;
using Glyphora.UI;
using Quil.ToolKit.Extensions.Engine;

namespace Glyphora.Bubbles;

/// <summary>
/// The corner of the view that the home button takes. Bubbles and balloons drift towards the upper left, where they would pass
/// under the button and could not be touched, so their flights go round it.
/// </summary>
internal static class ButtonCorner
{
    /// <summary>The least room between a bubble and the button; a jelly that bounces off it squashes into some of it.</summary>
    public const float Gap = 80;

    /// <summary>The button's box in the world, measured anew because the window can change; empty without a button.</summary>
    public static Bounds? Of(ref Renderer? button)
    {
        if (button.IsNotAlive())
            button = Scenes.Find(HomeButtonController.ObjectName)?.GetInChildren<Renderer>();
        return button.IsAlive() ? button.Bounds : null;
    }

    /// <summary>How far the picture of a bubble reaches, as it is shown now, to the left of its root and above it.</summary>
    public static Vector2 Reach(Transform bubble)
    {
        var shown = GetBoundsSize.Instance.GetBounds(BubbleParts.Body(bubble));
        return new(bubble.Position.X - shown.Min.X, shown.Max.Y - bubble.Position.Y);
    }
}
