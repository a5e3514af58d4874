/*
 * Loads promo icons and banners as scene templates, one request at a time, for callers that keep a
 * named queue of apps for each language. SetBundleInfos fills a queue with items that the queues
 * share, so an app listed twice is loaded once. OnUpdate picks an item from the running, unpaused
 * queue with the highest priority and requests its icon or its banner. The answers set the item's
 * state, which the next pick reads, and raise the events. An item that drops out of its last list
 * is disposed, even while its request is out.
 */
using Quil.ToolKit.CrossPromotion.Common;
using Quil.ToolKit.CrossPromotion.Data;
using Quil.ToolKit.CrossPromotion.Runtime;
using Quil.ToolKit.CrossPromotion.Service;
using Quil.ToolKit.CrossPromotion.Utils;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.CrossPromotion.Loaders;

/// <summary>Fetches the promos of the current language one at a time, each icon before its banner.</summary>
public sealed partial class CrossItemLoader : Behaviour
{
    private static readonly ILog logger = LogFactory.CreateFor<CrossItemLoader>();

    /// <summary>
    /// The key has to go on matching the item's own Language and AppTag, since CollectGarbage
    /// removes an item by those two.
    /// </summary>
    private readonly Dictionary<(VornAppUILang Language, string Tag), CrossItem> languageItems = [];
    private readonly OrderedDictionary<string, NamedQueue> queues = [];
    /// <summary>
    /// The item picked last. While it is busy nothing else is picked, even if it has been disposed
    /// or the language has changed meanwhile.
    /// </summary>
    private CrossItem? currentItem;

    /// <summary>
    /// Raised when the icon is in place, usually before the banner is; EnumerateIcons leaves the
    /// icon out until both are alive.
    /// </summary>
    public event Action<PromoIconOriginal>? OnIconDownloaded;

    public event Action<PromoBannerOriginal>? OnBannerDownloaded;

    private static CrossManager Front => CrossManager.instance;

    /// <summary>Replaces a queue's list for one language. Items that no queue holds any more are unloaded.</summary>
    public void SetBundleInfos(
        string name, VornAppUILang language, IEnumerable<AppBundleInfo>? bundleInfos, bool startDownloading)
    {
        var queue = EnsureQueue(name);
        queue.Languages.TryAdd(language, new());
        // Set copies the sequence into a list at once, so EnsureItem has run for every app before
        // the garbage is collected. A null list empties this language and leaves the queue's
        // others alone.
        queue.Languages[language].Set(
            (bundleInfos ?? []).Where(app => app.AppTag.Length > 0).Select(app => EnsureItem(app, language)));
        CollectGarbage();
        if (!startDownloading)
            return;

        // The switch is for the whole queue, not for one language. Calling with startDownloading
        // false leaves it as it was and does not stop a running queue.
        queue.IsActive = true;
        var tags = Enumerate(name, language).Select(item => item.AppTag);
        logger.Debug("Loading sequence for {0} queue, {1} language:{2}", name, language, LogConstants.ListOf(tags));
    }

    public void Remove(string name)
    {
        if (queues.Remove(name))
            CollectGarbage();
    }

    public int GetPriority(string name) => EnsureQueue(name).MaxPriority;

    /// <summary>
    /// Sets only the value from which the count starts again: a queue that stands at 2 goes through
    /// 2 and 1 before a new priority of 5 applies. A queue at 0 is picked only when none with a
    /// higher priority can be.
    /// </summary>
    public void SetPriority(string name, int priority) => EnsureQueue(name).MaxPriority = priority;

    /// <summary>The seconds that are left; negative once the pause is over.</summary>
    public float GetPause(string name) => EnsureQueue(name).PauseUntilTime - Time.Now;

    /// <summary>
    /// Holds back new picks only. A request already out runs on, and IsDownloading still counts a
    /// paused queue that has unfinished items.
    /// </summary>
    public void SetPause(string name, float pauseDuration) => EnsureQueue(name).PauseUntilTime = Time.Now + pauseDuration;

    public bool IsDownloading(VornAppUILang language) => queues.Values.Any(queue => queue.IsDownloading(language));

    public bool IsDownloading(string name, VornAppUILang language) =>
        queues.GetValueOrDefault(name)?.IsDownloading(language) == true;

    /// <summary>A queue's items in one language, or in all.</summary>
    public IEnumerable<CrossItem> Enumerate(string name, VornAppUILang? language = null) =>
        queues.GetValueOrDefault(name)?.Languages
            .Where(each => language is null || each.Key == language)
            .SelectMany(each => each.Value.Items)
            .Where(item => !item.IsDisposed) ?? [];

    public IEnumerable<PromoIconOriginal> EnumerateIcons(string name, VornAppUILang? language = null) =>
        Enumerate(name, language).Where(item => item.IsUsable).Select(item => item.Icon!);

    public IEnumerable<PromoBannerOriginal> EnumerateBanners(string name, VornAppUILang? language = null) =>
        Enumerate(name, language).Where(item => item.IsUsable).Select(item => item.Banner!);

    protected override void OnUpdate()
    {
        if (Front.Initialized && currentItem is not { IsBusy: true })
            SelectItemForDownload();
    }

    /// <summary>
    /// A missing queue is created, so a priority or a pause can be set before any list. That also
    /// fixes its place in the order, which decides ties.
    /// </summary>
    private NamedQueue EnsureQueue(string name) => queues.GetValueOrDefault(name) ?? (queues[name] = new());

    private CrossItem EnsureItem(AppBundleInfo app, VornAppUILang language)
    {
        languageItems.TryAdd((language, app.AppTag), new(app, language));
        var item = languageItems[(language, app.AppTag)];
        // A known item keeps its templates and states; only the names built from now on follow the
        // new info.
        item.BundleInfo = app;
        return item;
    }

    private void CollectGarbage()
    {
        // Enumerate without a language covers all lists of a queue, so one listing anywhere keeps
        // an item. ToList ends the search before the loop changes the items and the dictionary it
        // reads.
        foreach (var item in languageItems.Values.Except(queues.Keys.SelectMany(name => Enumerate(name))).ToList())
        {
            item.Dispose();
            languageItems.Remove((item.Language, item.AppTag));
        }
    }

    private void SelectItemForDownload()
    {
        // An invalid banner costs no download, so the next item starts in the same frame.
        while ((currentItem = SelectMaxPriorityItem(Front.CurrentLanguage)) is { IsBusy: false } item)
        {
            // A picked item is neither finished nor busy, so if its icon is not NotStarted its
            // banner is. A failed icon therefore does not keep the banner from being requested.
            if (item.IconState == DownloadState.NotStarted)
                LoadIcon(item);
            else if (!LoadBanner(item))
                continue;

            return;
        }
    }

    /// <summary>Of queues with the same priority the later one wins.</summary>
    private CrossItem? SelectMaxPriorityItem(VornAppUILang language)
    {
        NamedQueue? best = null;
        foreach (var (_, queue) in queues)
        {
            if (queue.PauseUntilTime <= Time.Now && queue.IsDownloading(language) && queue.Priority >= (best?.Priority ?? 0))
                best = queue;
        }

        // Counts the pick. With A at 3 and B at 1, added in that order, A is picked twice and
        // sinks to 1; B then wins the tie and starts again at 1.
        best?.Priority -= 1;
        return best?.Get(language)?.GetNextItem();
    }

    private void LoadIcon(CrossItem item)
    {
        // Set before the request, so that an answer given during the call is not overwritten.
        // After a failure the loader moves on, and a late success still replaces Failed.
        item.IconState = DownloadState.InProgress;
        Front.BundleManager.GetTemplateAsync(
            item.IconBundleName, answer => OnIconSuccessfulDownload(item, answer), _ => item.IconState = DownloadState.Failed);
    }

    private bool LoadBanner(CrossItem item)
    {
        var name = item.BannerBundleName;
        var isValid = PromoBundleRevisions.IsRevisionSupported(StringUtils.GetBundleRevisionFromBundleName(name));
        // Invalid ranks as finished, so the next pick passes over this item and the loop in
        // SelectItemForDownload comes to an end.
        item.BannerState = isValid ? DownloadState.InProgress : DownloadState.Invalid;
        if (isValid)
        {
            Front.BundleManager.GetTemplateAsync(
                name, answer => OnBannerSuccessfulDownload(item, answer), _ => item.BannerState = DownloadState.Failed);
        }

        return isValid;
    }

    private void OnIconSuccessfulDownload(CrossItem item, PromoTemplateLoadEventArgs answer)
    {
        var icon =
            InitializeTemplate<PromoIconOriginal>(answer.template!, StringUtils.GetIconObjName(item.AppTag, item.Language));
        // The revision comes from the answer's name, because BundleInfo may have been replaced
        // while the request was out.
        icon.Init(item.AppTag, item.Language, StringUtils.GetBundleRevisionFromBundleName(answer.bundleName));
        (item.Icon, item.IconState) = (icon, DownloadState.Succeeded);
        Announce(item, OnIconDownloaded, icon);
    }

    private void OnBannerSuccessfulDownload(CrossItem item, PromoTemplateLoadEventArgs answer)
    {
        var banner =
            InitializeTemplate<PromoBannerOriginal>(answer.template!, StringUtils.GetBannerObjName(item.AppTag, item.Language));
        (banner.appTag, banner.bundleRevision) = (item.AppTag, StringUtils.GetBundleRevisionFromBundleName(answer.bundleName));
        (item.Banner, item.BannerState) = (banner, DownloadState.Succeeded);
        Announce(item, OnBannerDownloaded, banner);
    }

    private static void Announce<T>(CrossItem item, Action<T>? listeners, T template)
    {
        // An item disposed during its request still receives the template. Disposing it again
        // unloads that, which works only because the callers store the template in the item first.
        if (item.IsDisposed)
            item.Dispose();
        else
            Guard.Raise(listeners, template);
    }

    private T InitializeTemplate<T>(SceneObject template, string name) where T : PromoTemplateOriginal, new()
    {
        var holder = SceneObject.Child(name);
        CrossUtils.SetParent(template.Named(name).Transform, holder.Transform, resetToParent: true);
        // The component sits on the holder and not on the template, so Dispose reaches the holder
        // through Banner.SceneObject.
        return holder.Add<T>();
    }
}
