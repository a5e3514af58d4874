using Quil.ToolKit.Preferences.Remote;
using Quil.ToolKit.Preferences.Remote.Firebase;

namespace Glyphora;

/// <summary>Lets a scene start the remote configuration, and its own container, at moments of its choosing.</summary>
public sealed class FirebaseRemoteConfigInstaller : Component
{
    public SceneContext SceneContext = null!;

    public static void ConfigureRemote()
    {
        FirebaseRemoteConfigBootstrap.Configure();
        RemoteConfigBootstrap.Configure();
    }

    public void RunSceneContext() => SceneContext.Run();
}
