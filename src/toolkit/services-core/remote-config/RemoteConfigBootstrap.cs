namespace Quil.ToolKit.Preferences.Remote;

/// <summary>Starts remote configuration over the registered providers.</summary>
public static class RemoteConfigBootstrap
{
    public static void Configure() => RemoteConfig.Initialize();
}
