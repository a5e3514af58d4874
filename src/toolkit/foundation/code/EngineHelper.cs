using Quil.ToolKit.Extensions.Code;

namespace Quil.ToolKit.EngineHelper;

/// <summary>Writes paths the way the engine does.</summary>
public static class EngineHelper
{
    public static string ToEngineStylePath(string path) => path.EngineStylePath();
}
