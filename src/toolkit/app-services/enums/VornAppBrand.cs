using Quil.ToolKit.ApplicationSettings;

namespace Quil.ToolKit.Enums;

/// <summary>The brand that a build is published under.</summary>
public enum VornAppBrand
{
    [BoolSettings(nameof(QUIL))] QUIL = 2,
    [BoolSettings(nameof(QUILDRELM))] QUILDRELM = 20,
    [BoolSettings(nameof(PLIMSAPIRO))] PLIMSAPIRO = 40,
    [BoolSettings(nameof(QUILOU))] QUILOU = 50,
}
