using Quil.ToolKit.Enums;
using Quil.ToolKit.StandardMenus.Widgets;

namespace Quil.ToolKit.StandardMenus.Shared;

/// <summary>A menu that makes one offer, which a parent takes or closes. It answers once and then destroys itself.</summary>
public abstract class OfferUIView : Behaviour
{
    public ButtonWidget? closeButton;

    /// <summary>Covers the screen behind the menu; touching it closes the menu.</summary>
    public ButtonWidget? lockScreen;

    private OverlayHold? hold;
    private bool isAnswered;

    protected string menuType { get; private set; } = "";

    protected abstract VornAppUIViewMode Mode { get; }

    protected abstract ButtonWidget? OfferButton { get; }

    public void SetDesignType(string design) => menuType = design;

    protected abstract void Accept();

    protected abstract void Close();

    protected override void OnStart()
    {
        hold = new OverlayHold(Mode);
        Bind(OfferButton, Accept);
        Bind(closeButton, Close);
        Bind(lockScreen, Close);
    }

    protected override void OnDestroy() => hold?.Dispose();

    private void Bind(ButtonWidget? button, Action answer)
    {
        button?.widgetSettings.parentalGate = false;
        button?.Touched += _ =>
        {
            if (isAnswered)
                return;
            isAnswered = true;
            SceneObject.Destroy();
            answer();
        };
    }
}
