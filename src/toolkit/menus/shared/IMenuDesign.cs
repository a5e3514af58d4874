namespace Quil.ToolKit.StandardMenus.Shared;

/// <summary>A parents' menu that can be shown in a named design.</summary>
public interface IMenuDesign
{
    /// <summary>Returns whether the menu is shown; only then is one of the callbacks called, later.</summary>
    bool Show(string design, Action<EventArgs>? success, Action<EventArgs>? closed);
}
