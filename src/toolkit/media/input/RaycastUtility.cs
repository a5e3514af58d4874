/*
 * Picks the scene object under a screen point or along a ray, with Preference choosing flat, solid
 * or closest hits, and can give null for a screen point while the canvas is pointed at.
 */
namespace Quil.ToolKit.LegacyInput.Internal;

/// <summary>Finds the object under a screen point.</summary>
public sealed class RaycastUtility
{
    /// <summary>Nothing is found while the mouse or any finger is over the canvas.</summary>
    public bool CheckTouchOverUI { get; set; }

    public InputMT.RaycastPreference Preference { get; set; }

    private PickPreference Pick => Preference switch
    {
        InputMT.RaycastPreference.Collider2D => PickPreference.Flat,
        InputMT.RaycastPreference.Collider3D => PickPreference.Solid,
        _ => PickPreference.Closest,
    };

    public SceneObject? Raycast(Vector3 screenPosition) =>
        CheckTouchOverUI && IsAnyPointerOverUI() ? null : Physics.Pick(screenPosition, Pick)?.SceneObject;

    /// <summary>
    /// CheckTouchOverUI is not consulted here, so a ray also finds what lies behind the canvas.
    /// </summary>
    public SceneObject? Raycast(Ray ray, int layerMask, float distance) =>
        Physics.Pick(ray, layerMask, distance, Pick)?.SceneObject;

    private static bool IsAnyPointerOverUI()
    {
        foreach (var touch in Input.Touches)
        {
            if (Input.IsPointerOverUi(touch.Id))
                return true;
        }

        // With no finger over the canvas, the overload without an id decides.
        return Input.IsPointerOverUi();
    }
}
