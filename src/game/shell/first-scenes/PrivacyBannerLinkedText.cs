using KTools.Scripts.Services;

namespace PrivacyBanner;

/// <summary>Opens the links of the text beside it.</summary>
public sealed class PrivacyBannerLinkedText : Component, IClickListener
{
    private TextLabel text = null!;
    private Camera? camera;

    public void OnClick(Vector2 screenPoint)
    {
        var link = text.FindLink(screenPoint, camera);
        if (link < 0)
            return;

        KLogger.Print(KLogType.UI, "Link clicked : " + text.LinkIds[link]);
        Links.Open(text.LinkIds[link]);
    }

    protected override void OnCreate() => (text, camera) = (SceneObject.Require<TextLabel>(), Camera.Main);
}
