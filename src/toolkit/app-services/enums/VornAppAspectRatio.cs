namespace Quil.ToolKit.Enums;

/// <summary>The class of a screen's shape. The values 0 to 3 also index tables kept per aspect.</summary>
public enum VornAppAspectRatio
{
    AspectOthers = -2,
    Aspect5by4 = -1,
    Aspect4by3 = 0,
    Aspect3by2 = 1,
    Aspect16by10 = 2,
    Aspect16by9 = 3,
    Aspect195by90 = 4,
}
