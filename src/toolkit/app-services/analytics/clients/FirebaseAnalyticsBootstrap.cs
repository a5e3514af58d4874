namespace Quil.ToolKit.Analytics.Firebase;

/// <summary>Registers the client that feeds the host's analytics sink.</summary>
public static class FirebaseAnalyticsBootstrap
{
    public static void Configure(bool logging) => AnalyticsServiceLocator.Register(new FirebaseClient(logging));
}
