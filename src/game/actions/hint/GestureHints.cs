/*
 * Prepares the hint hand under a stage with its scale at zero, so it stays invisible until
 * something scales it up, and hands both renderers to its GestureHint component.
 */
namespace Glyphora.Actions;

/// <summary>Puts the hint hand on a stage.</summary>
public static class GestureHints
{
    public static GestureHint GestureHint(this SceneObject stage)
    {
        var hand = stage.Child("GestureHint").At(0, 0, ScreenStage.HudDepth + 100).Scaled(0);
        var ring = hand.Art("hint/ring").At(0, 0, 1).Require<Renderer>();
        var picture = hand.Art("colouring/hint-hand").Require<Renderer>();
        return hand.Add<GestureHint>(hint => (hint.Picture, hint.Ring) = (picture, ring));
    }
}
