using Quil.ToolKit.ApplicationState;

namespace PrivacyBanner;

/// <summary>Lays the privacy banner over any scene, when the remote switch asks for it and it was never accepted.</summary>
public sealed class ShowPrivacyBanner : Behaviour
{
    public SceneObject privacyBanner = null!;

    protected override void OnStart()
    {
        if (!PrivacyTerms.AreDue(byDefault: false))
            return;

        privacyBanner.Clone(AppState.instance.uiContainer?.Transform);
        PrivacyTerms.Report("open");
    }
}
