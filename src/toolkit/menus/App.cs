using Quil.ToolKit.ApplicationState;

namespace Quil.ToolKit.StandardMenus;

/// <summary>How menus, many of which are not made by the container, reach the application state.</summary>
internal static class App
{
    public static AppState State => Container.Project.Resolve<AppState>();
}
