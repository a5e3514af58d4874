using Quil.ToolKit.CrossPromotion.Data;
using Quil.ToolKit.CrossPromotion.Runtime;
using Quil.ToolKit.CrossPromotion.Service;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.CrossPromotion.Loaders;

/// <summary>How far a download is. The order counts: an item is as far as the lesser of its two.</summary>
public enum DownloadState
{
    NotStarted,
    InProgress,
    Invalid,
    Failed,
    Succeeded,
}

/// <summary>The icon and the banner of one app in one language.</summary>
public sealed class CrossItem(AppBundleInfo bundleInfo, VornAppUILang language) : IDisposable
{
    public AppBundleInfo BundleInfo { get; set; } = bundleInfo;

    public VornAppUILang Language => language;

    public PromoIconOriginal? Icon { get; set; }

    public PromoBannerOriginal? Banner { get; set; }

    public bool IsDisposed { get; private set; }

    public DownloadState IconState { get => EvaluateState(field, Icon); set; }

    public DownloadState BannerState { get => EvaluateState(field, Banner); set; }

    public DownloadState State => IconState < BannerState ? IconState : BannerState;

    public bool IsFinished => State > DownloadState.InProgress;

    public bool IsReady => State == DownloadState.Succeeded;

    public bool IsUsable => Icon.IsAlive() && Banner.IsAlive();

    /// <summary>A request is out and has not been answered.</summary>
    public bool IsBusy => IconState == DownloadState.InProgress || BannerState == DownloadState.InProgress;

    public string AppTag => BundleInfo.AppTag;

    public string IconBundleName => BundleInfo.GetIconAssetBundleName(language);

    public string BannerBundleName => CrossPromoStateController.instance.GetBannerBundleName(AppTag, language);

    public void Dispose()
    {
        Icon.OrNull()?.Unload();
        Banner.OrNull()?.SceneObject.Destroy();
        IsDisposed = true;
    }

    /// <summary>A template that has been destroyed has to be loaded again.</summary>
    private static DownloadState EvaluateState(DownloadState state, EngineObject? template) =>
        state == DownloadState.Succeeded && !template.IsAlive() ? DownloadState.NotStarted : state;
}
