using Quil.ToolKit.StandardMenus.RateApp.RateApp;
using Quil.ToolKit.StandardMenus.RateApp.RateApp.EventArgs;
using Quil.ToolKit.StandardMenus.RateApp.RateApp.States;

namespace Quil.ToolKit.StandardMenus.RateApp;

/// <summary>Decides what follows the rate menu.</summary>
public interface IRateAppLogic
{
    IRateAppState? State { get; set; }

    void ApplicationPaused(bool state);

    /// <summary>The menu was answered.</summary>
    void Rated(RateButtonEventArgs args, RateAppPreferences preferences);

    /// <summary>The menu was closed without an answer.</summary>
    void Closed(Action<RateAppFinishEventArgs>? sendAnalytics);
}
