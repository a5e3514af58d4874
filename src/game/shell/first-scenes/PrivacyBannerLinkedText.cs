using KTools.Scripts.Services;
using Quil.ToolKit.StandardMenus.ParentalGate.Service;

namespace PrivacyBanner;

/// <summary>Opens the links of the text beside it, from behind the gate: a child meets this screen first.</summary>
public sealed class PrivacyBannerLinkedText : Component, IClickListener
{
    private TextLabel text = null!;
    private Camera? camera;

    public void OnClick(Vector2 screenPoint)
    {
        var link = text.FindLink(screenPoint, camera);
        if (link < 0)
            return;

        var address = text.LinkIds[link];
        KLogger.Print(KLogType.UI, "Link clicked : " + address);
        ParentalGate.GateService.CreateUIView(_ => Links.Open(address));
    }

    protected override void OnCreate() => (text, camera) = (SceneObject.Require<TextLabel>(), Camera.Main);
}
