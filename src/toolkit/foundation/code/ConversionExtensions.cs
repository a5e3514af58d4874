namespace Quil.ToolKit.Extensions.Code;

/// <summary>For flags that are stored as 0 and 1.</summary>
public static class ConversionExtensions
{
    public static bool ToBool(this int value) => value != 0;
    public static int ToInt(this bool value) => value ? 1 : 0;
}
