using Quil.ToolKit.StandardMenus.Widgets;

namespace Quil.ToolKit.Analytics.ATT.Scripts;

/// <summary>Asks the parents for a yes or a no.</summary>
public sealed class AnalyticsCollectionWindow : ConsentWindow
{
    public ButtonWidget RejectButton = null!;

    public override void Initialize(Action<bool> closed)
    {
        base.Initialize(closed);
        RejectButton.Touched += _ => OnReject();
    }

    public void OnReject() => Close(agreed: false);
}
