using Quil.ToolKit.StandardMenus.RateApp.RateApp.EventArgs;

namespace Quil.ToolKit.StandardMenus.RateApp.RateApp.UI;

/// <summary>What the rate menu needs of its view.</summary>
public interface IRateAppUI
{
    /// <summary>The application was paused or resumed. It goes on being raised after the view is gone.</summary>
    event Action<bool> Paused;

    event EventHandler<RateButtonEventArgs>? Closed;

    event EventHandler<RateButtonEventArgs>? Rated;

    void SetDesignType(string design);
}
