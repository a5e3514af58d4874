using Quil.ToolKit.Analytics.ATT.CoreMenu;
using Quil.ToolKit.Analytics.ATT.CoreMenuAtt;
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.Analytics.ATT;

/// <summary>Opens the welcome window; false when it cannot.</summary>
public interface IWelcomeParentsUI
{
    bool ShowUI(BaseSettings settings, Action<MenuEventArgs> callback);
}

/// <summary>The welcome window as an object of the scene.</summary>
public sealed class WelcomeParentsUIMesh(IUIContainer container, ILog log) : ConsentUIMesh(container, log), IWelcomeParentsUI
{
    public const string MenuPath = "UI/WelcomeParents";

    public bool ShowUI(BaseSettings settings, Action<MenuEventArgs> callback) => Open(MenuPath, settings, _ => callback(new()));
}
