namespace Quil.ToolKit.Enums;

/// <summary>The store that a build is made for. The names are part of the paths of the settings assets.</summary>
public enum VornAppStore
{
    std = 1,
    apple = 2,
    google = 3,
    appletv = 4,
    amazon = 5,
}
