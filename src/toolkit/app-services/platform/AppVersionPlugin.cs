namespace Quil.ToolKit.ApplicationVersionPlugin;

/// <summary>The version name of the running app.</summary>
public static class AppVersionPlugin
{
    public static string GetAppVersion() => Application.Version;
}
