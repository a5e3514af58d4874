using Helpers.RemoteSettingsWrapper;

namespace QuilMosslings.Helper;

/// <summary>Hides a piece of the carousel's game flags, unless the remote switch for them is on.</summary>
public sealed class RemoteFlagDisabler : Component
{
    protected override void OnCreate()
    {
        if (Prefs.GetBool(RemoteSettingsController.FlagsKey))
            Destroy();
        else
            SceneObject.SetActive(false);
    }
}
