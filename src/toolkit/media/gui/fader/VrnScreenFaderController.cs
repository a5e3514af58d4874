using Quil.Modules.ToolKit.Utilities.Gui.Settings;
using Quil.ToolKit.Configurations;
using Quil.ToolKit.Enums;
using Quil.ToolKit.EventTypes;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Singletons;

namespace Quil.ToolKit.Utilities.Gui.Effects;

/// <summary>Covers and uncovers the whole screen, for anyone who asks. Buttons ignore touches meanwhile.</summary>
public sealed class VrnScreenFaderController : GlobalSingletonBehaviour<VrnScreenFaderController>
{
    private static State Game => GameInstance.Current.Get<State>();

    public const string TemplatePath = "UI/VrnScreenFader";

    private FadingParams fadingParams = null!;
    private SceneObject? _hFader;

    /// <summary>Loaded at first need, unless others were stored.</summary>
    public static EffectSettings effectSettings
    {
        get => GameInstance.Current.Get<Effect>().Settings ??= EffectSettings.GetEffectSettings();
        set => GameInstance.Current.Get<Effect>().Settings = value;
    }

    public static void Init(EffectSettings settings) => effectSettings = settings;

    /// <summary>Fades in the last colour. A duration above 0 replaces the last one, for later fades too.</summary>
    public static void Run(VornAppFadingMode mode, float duration = 0)
    {
        if (instance.OrNull() is not { } controller)
            return;

        if (duration > 0)
            controller.fadingParams.duration = duration;

        controller.OnFading(mode);
    }

    public static void Run(FadingParams parameters)
    {
        if (instance.OrNull() is not { } controller)
            return;

        controller.fadingParams = parameters.ShallowCopy();
        controller.OnFading(parameters.mode);
    }

    /// <summary>Lets buttons take touches again, and releases the controller.</summary>
    public static void Stop()
    {
        VrnScreenFader.MarkFading(false);
        Release();
    }

    public void OnFading(VornAppFadingMode mode)
    {
        if (_hFader.IsNotAlive() && Resources.Load<SceneObject>(TemplatePath) is { } template)
            _hFader = template.Clone().Named(AppConfig.AutoFvtObjectPrefix + template.Name);

        // Only the fader sets the fading flag, so a fade that cannot start leaves no button locked.
        fadingParams.mode = mode;
        if (_hFader.OrNull()?.Get<VrnScreenFader>() is { IsActiveAndEnabled: true } fader)
            fader.Fade(fadingParams);
    }

    protected override void DoAwake()
    {
        fadingParams = effectSettings.fading.ShallowCopy();
        Messenger.Subscribe<VornAppFadingMode>(AMEvents.uiRunScreenFading, OnFading);
    }

    protected override void DoDestroy() => Messenger.Unsubscribe<VornAppFadingMode>(AMEvents.uiRunScreenFading, OnFading);

    private sealed class State
    {

    }

    /// <summary>The game's fade.</summary>
    private sealed class Effect
    {
        public EffectSettings? Settings;
    }
}
