using Quil.Modules.ToolKit.Utilities.Gui.Settings;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Utilities.Gui.Effects;

namespace Glyphora.UI;

/// <summary>The kind of a scene. The numbers are not the scenes' indexes.</summary>
public enum LevelType
{
    Undefined,
    MainScreen,
    BubbleGame,
    BoxesGame,
    HideAndSeekGame,
    SwimCatchGame,
    PlatformGame,
}

/// <summary>Announces the kind of its scene, and fades the scene in.</summary>
public sealed class OnLevelLoad : Component
{
    /// <summary>The messenger event, which carries the <see cref="LevelType"/> as a number.</summary>
    public const string LevelTypeEvent = "LevelTypeEvent";

    public LevelType levelType;

    protected override void OnCreate()
    {
        if (levelType == LevelType.Undefined)
            EngineLog.Info($"OnLevelLoad: Current type is {levelType}. Please, choose correct level;");

        Messenger.Dispatch(LevelTypeEvent, (int)levelType);
        VrnScreenFaderController.Init(EffectSettings.GetEffectSettings());
        VrnScreenFaderController.Run(VornAppFadingMode.In, FadeEvent.WhiteSeconds);
    }
}
