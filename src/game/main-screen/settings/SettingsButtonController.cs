/*
 * Clones the settings template under the main camera when touched, unless locked or a game is
 * chosen.
 */
namespace Glyphora.UI;

/// <summary>The corner button that opens the settings.</summary>
public sealed class SettingsButtonController : BaseButtonController
{
    public SceneObject settingsViewTemplate = null!;

    public override void OnClick()
    {
        base.OnClick();
        settingsViewTemplate.Clone(Camera.Main!.Transform, prepare: view => view.At(0, 0, 100));
    }

    private void OnMouseDownMT()
    {
        // Checked only here: the cloning in OnClick is unconditional.
        if (!IsLocked() && !GameIconsScript.GameChoosed)
            OnClick();
    }
}
