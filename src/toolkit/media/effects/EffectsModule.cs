/*
 * Registers the effect shaders and, as a factory rather than a built object, the screen fader's
 * template; call it before an effect looks these up by name.
 */
using Quil.ToolKit.Effects.PostProcessing;
using Quil.ToolKit.Effects.UberShaders;
using Quil.ToolKit.Utilities.Gui.Effects;

namespace Quil.ToolKit.Effects;

/// <summary>Registers the shaders and templates of the toolkit's visual effects.</summary>
public static class EffectsModule
{
    public static void Register()
    {
        UberFamily.Register();
        PostProcessingShaders.Register();
        Resources.Register(
            VrnScreenFaderController.TemplatePath, () => Template.Create(nameof(VrnScreenFader)).With<VrnScreenFader>());
    }
}
