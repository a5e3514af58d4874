using Quil.ToolKit.Configurations;
using Quil.ToolKit.StandardMenus.ContactUs.Services;
using Quil.ToolKit.Utilities.Uri;

namespace Quil.ToolKit.StandardMenus.Widgets.Standard;

/// <summary>Opens a link from behind the gate, and counts how often.</summary>
public class BaseOpenUrlButton : ButtonWidget
{
    public bool ignoreLockWidget;

    public virtual string? GetUri() => "";

    protected override bool DoBreakTouch() => (App.State.lockWidgets && !ignoreLockWidget) || base.DoBreakTouch();

    protected override void DoTouch()
    {
        if (GetUri() is { Length: > 0 } uri)
            AfterGate(() => UriUtilities.OpenUriWithAudit(this, uri));
    }
}

/// <summary>Opens the brand's home page.</summary>
public class UrlHomeButton : BaseOpenUrlButton
{
    public override string? GetUri() => AppConfig.HomeUrl;
}

/// <summary>Opens a mail to the support.</summary>
public class SupportButton : BaseOpenUrlButton
{
    public override string? GetUri() => SupportEngine.CreateSupportUri();
}
