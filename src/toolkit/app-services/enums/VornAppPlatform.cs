namespace Quil.ToolKit.Enums;

/// <summary>The running platform. The names are part of the paths of the settings assets.</summary>
public enum VornAppPlatform
{
    engineeditor = 0,
    ios = 8,
    android = 11,
    wsa = 18,
    tvos = 31,
}
