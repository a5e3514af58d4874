/*
 * Links a cloned icon to the template it came from and places it through CrossUtils. Init has to
 * run before the tag, language or banner is read, since these come from the original; RequestCopy
 * calls it while the clone is still inactive. A copy is removed through the original while that
 * lives, so that the original's list of copies stays true.
 */
using Quil.ToolKit.CrossPromotion.Service.AnalyticsAndSettings;
using Quil.ToolKit.CrossPromotion.Utils;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.CrossPromotion.Runtime;

/// <summary>A promo icon in a scene. It moves while it is seen, and reports when it has been seen for long enough.</summary>
public sealed partial class PromoIconCopy : Behaviour
{
    private PromoIconOriginal _original = null!;

    public string appTag => _original.appTag;

    public VornAppUILang _language => _original.language;

    public PromoBannerOriginal? banner => _original.banner;

    /// <summary>
    /// Searched for on first use and then kept; a null is not kept, so the search repeats. Inactive
    /// children are included because Init asks while the clone is inactive.
    /// </summary>
    public PromoAnimationBehaviour? animationController =>
        field ??= GetInChildren<PromoAnimationBehaviour>(includeInactive: true);

    /// <summary>The icon's place on its screen, counted from 1.</summary>
    public int PositionForAnalytics { get => Checked(field); set => field = Checked(value); }

    public string CategoryForAnalytics { get; set; } = "";

    public void Init(PromoIconOriginal original)
    {
        _original = original;
        animationController?.RefreshSettings();
    }

    public void SetParent(Transform? parent, bool reset) => CrossUtils.SetParent(Transform, parent, reset);

    public void SetParent(Transform? parent, Vector3 localPosition, Vector3 localScale) =>
        CrossUtils.SetParent(Transform, parent, localPosition, localScale);

    public void SetPosition(Vector3 position, bool isLocal) => CrossUtils.SetPosition(Transform, position, isLocal);

    /// <summary>The size is in the world, so set the parent first.</summary>
    public void SetSize(Vector3 targetSize) => CrossUtils.SetSize(Transform, CrossConstants.IcoBaseSize, targetSize);

    public void SetScale(Vector3 scale, bool isLocal) => CrossUtils.SetScale(Transform, scale, isLocal);

    public void DestroyThisCopy()
    {
        if (_original.IsAlive())
            _original.RemoveCopy(this);
        else
            SceneObject.Destroy();
    }

    public void SendAnalytics(string action) => CPAnalytics.SendEvent(CPAnalytics.IconEvent, new()
    {
        ["action"] = action,
        ["tag"] = appTag,
        ["position"] = PositionForAnalytics,
        ["category"] = CategoryForAnalytics,
    });

    /// <summary>
    /// Runs on reading as well as on writing, so an event sent before a position was set logs the
    /// error too, and still goes out with 0.
    /// </summary>
    private static int Checked(int position)
    {
        if (position < 1)
            EngineLog.Error("PositionForAnalytics must be > 0. Please, set a correct position.");

        return position;
    }
}
