using Quil.ToolKit.Configurations;
using Quil.ToolKit.Enums;
using Quil.ToolKit.StandardMenus.Shared;
using Quil.ToolKit.StandardMenus.Widgets;

namespace Quil.ToolKit.Analytics.ATT;

/// <summary>A window for parents, with links to the brand's legal texts. It answers once and then destroys itself.</summary>
public abstract class ConsentWindow : Component
{
    public ButtonWidget OkButton = null!;
    public RichTextLinks LinksComponent = null!;

    private IAppBrandConfig brand = null!;
    private Action<bool>? onClosed;
    private OverlayHold? hold;

    [Inject]
    public void Inject(IAppBrandConfig brandConfig) => brand = brandConfig;

    /// <summary><paramref name="closed"/> hears whether the parent agreed.</summary>
    public virtual void Initialize(Action<bool> closed)
    {
        onClosed = closed;
        OkButton.Touched += _ => OnSuccess();
        (LinksComponent.PrivacyLink, LinksComponent.TermsLink) = (brand.PrivacyPolicyUrl, brand.TermsOfUseUrl);
        hold ??= new OverlayHold(VornAppUIViewMode.AnalyticsATT);
    }

    public void OnSuccess() => Close(agreed: true);

    protected void Close(bool agreed)
    {
        SceneObject.Destroy();
        Interlocked.Exchange(ref onClosed, null)?.Invoke(agreed);
    }

    protected override void OnDestroy() => hold?.Dispose();
}

/// <summary>Greets the parents; its only answer is to go on.</summary>
public sealed class WelcomeParentsWindow : ConsentWindow;
