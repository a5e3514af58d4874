namespace Quil.ToolKit.StandardMenus.ShareMenu.EventArgs;

/// <summary>A step of sharing, such as "touch" or "close", and the menu's design.</summary>
public sealed class ShareMenuEventArgs : System.EventArgs
{
    public string? Action { get; init; }

    public string? MenuType { get; init; }
}
