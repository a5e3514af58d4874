using KTools.Scripts.Services;
using Quil.ToolKit.Audio;

namespace PrivacyBanner;

/// <summary>The button that accepts the privacy banner, once and for all.</summary>
public sealed class PassPrivacyBanner : Component
{
    public int defaultStartScrnLevelIndex;

    protected override void OnCreate()
    {
        if (PrivacyTerms.AreAccepted)
            Scenes.Load(defaultStartScrnLevelIndex);
    }

    private void OnMouseDownMT()
    {
        Audio.PlaySound("_SYSTEM_SingleClick");
        Transform.LocalScale = Vector3.One * 1.1f;
    }

    private void OnMouseUpMT() => Transform.LocalScale = Vector3.One;

    private void OnMouseUpAsButtonMT()
    {
        OnMouseUpMT();

        // A second tap during the fade would load the next scene twice.
        if (PrivacyTerms.AreAccepted)
            return;

        PrivacyTerms.Accept();
        KTFader.FadeInAndLoadLevel(1, Color.White, defaultStartScrnLevelIndex);
    }
}
