using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Logging.Core;
using Quil.ToolKit.StandardMenus.ParentalGate.Service;

namespace Quil.ToolKit.Analytics.ATT;

/// <summary>Names the camera that shows the consent windows, where that is not the main one.</summary>
public interface ICustomCameraForATT
{
    Camera? CameraInstance { get; }
}

/// <summary>Opens the links in the label beside it, from behind the gate.</summary>
public sealed class RichTextLinks : Component, IClickListener
{
    public string PrivacyLink = "";
    public string TermsLink = "";

    private static readonly ILog Log = LogFactory.CreateFor<RichTextLinks>();

    private ICustomCameraForATT? cameraProvider;

    private TextLabel Text => Require<TextLabel>();

    public void Connect(ICustomCameraForATT provider) => cameraProvider = provider;

    /// <summary>The address of one of the label's links. An id that is not known is itself the address.</summary>
    public string CreateLink(int linkIndex) => Text.LinkIds[linkIndex] switch
    {
        "privacy" => PrivacyLink,
        "terms" => TermsLink,
        var address => address,
    };

    public void OnClick(Vector2 screenPoint)
    {
        var index = Text.FindLink(screenPoint, cameraProvider?.CameraInstance.OrNull() ?? Camera.Main);
        if (index < 0)
        {
            Log.Debug("OnPointerClick link not found");
            return;
        }

        var address = CreateLink(index);
        ParentalGate.GateService.CreateUIView(_ => Links.Open(address));
    }
}
