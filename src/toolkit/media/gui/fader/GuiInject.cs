/*
 * Registers the effect settings as a single instance, built by the settings' own loader, and
 * passes it to the fader controller on creation, so that the controller uses the container's
 * object instead of loading another.
 */
using Quil.Modules.ToolKit.Utilities.Gui.Settings;
using Quil.ToolKit.Utilities.Gui.Effects;

namespace Quil.Modules.ToolKit.Utilities.Gui.Inject;

/// <summary>Binds the effect settings.</summary>
public sealed class GuiInject(Container container)
{
    public GuiInject BindGui()
    {
        container.Bind<EffectSettings>().FromMethod(_ => EffectSettings.GetEffectSettings()).Single()
            .OnCreated(VrnScreenFaderController.Init);
        return this;
    }
}

/// <summary>The entry to <see cref="GuiInject"/>.</summary>
public static class GuiInjectExtension
{
    public static GuiInject DiGui(this Container container) => new(container);
}
