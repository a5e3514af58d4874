using Quil.Modules.ToolKit.Utilities.Gui.Settings;

namespace Quil.ToolKit.StandardMenus.Shared;

/// <summary>Tints a backdrop in the colour that the effect settings give the gate's.</summary>
public sealed class ParentalGateBackScreen : Behaviour
{
    public EffectSettings? effectSettings;

    public void Init(EffectSettings settings) => effectSettings = settings;

    protected override void OnStart()
    {
        if (effectSettings is not null && Get<Renderer>()?.Material is { } material && material.HasProperty("_Color"))
            material.Color = effectSettings.parentalGateBackScreen.color;
    }
}
