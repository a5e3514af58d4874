namespace Quil.ToolKit.StandardMenus.ContactUs.EventArgs;

/// <summary>The answer to the contact menu: "touch" or "close", and the menu's design.</summary>
public sealed class ContactUsMenuEventArgs : System.EventArgs
{
    public string? Action { get; init; }

    public string? MenuType { get; init; }
}
