using Quil.ToolKit.StandardMenus.Widgets.Standard;

namespace Quil.ToolKit.StandardMenus.RateApp.RateApp.UI.Buttons;

/// <summary>A settings button that leads to the store page.</summary>
public sealed class RateAppOpenButton : BaseOpenUrlButton
{
    public RateAppRequestController RateAppRequestController { get; } = new("standard");

    protected override void DoTouch() => RateAppRequestController.RequestRateApp();
}
