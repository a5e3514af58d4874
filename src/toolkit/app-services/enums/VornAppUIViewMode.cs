namespace Quil.ToolKit.Enums;

/// <summary>The overlay views that are open; each sets its bit while it is shown.</summary>
[Flags]
public enum VornAppUIViewMode
{
    InfoView = 1,
    HelpView = 2,
    SettingsView = 4,
    CrossPromotionView = 8,
    ParentalGateView = 16,
    FadingView = 64,
    ReviewView = 128,
    SceneObjectView = 2048,
    StateMachineView = 4096,
    DummyView = 8192,
    AppLinksView = 16384,
    ContactUsView = 32768,
    ShareMenuView = 65536,
    AnalyticsATT = 131072,
}
