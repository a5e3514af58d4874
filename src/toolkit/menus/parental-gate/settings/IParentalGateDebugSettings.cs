using Quil.ToolKit.Parental.Gate.Enums;
using Quil.ToolKit.StandardMenus.ParentalGate.Remotes;

namespace Quil.ToolKit.StandardMenus.ParentalGate.Settings;

/// <summary>Shows where the gate's settings come from.</summary>
public interface IParentalGateDebugSettings
{
    ParentalGateRemoteSettingsModel DefaultValue { get; }

    IParentalGateRemoteKey<string> RemoteKey { get; }

    /// <summary>The last remote model that could be read.</summary>
    ParentalGateRemoteSettingsModel? RemoteValue { get; }

    ParentalGateLogic GetFallbackLogic();

    string GetFallbackDesign();
}
