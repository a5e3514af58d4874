using Glyphora;

namespace CustomAnalytics.ChooseModeMenu;

/// <summary>Reports the reading mode when its menu closes.</summary>
public sealed class ChooseModeMenuAnalytics : Component
{
    protected override void OnDestroy() => StartScreenAnalyticsHandler.SendReadingMode();
}
