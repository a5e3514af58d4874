namespace Quil.ToolKit.Enums;

/// <summary>The brand that a build is published under.</summary>
public enum VornAppBrand
{
    QUIL = 2,
    QUILDRELM = 20,
    PLIMSAPIRO = 40,
    QUILOU = 50,
}
