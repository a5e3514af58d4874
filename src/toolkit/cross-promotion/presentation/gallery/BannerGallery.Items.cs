/*
 * Creates an item per promotable app and fits each into the strip once its templates are there.
 * AddItems registers two initializers per item under the names of the icon and banner holders;
 * RefreshItems looks for those names among the children of CrossManager and hands each holder over
 * once. RefreshItemDistribution then grows the joined items and lays them side by side, and
 * SetStartingItem chooses the first one to show as soon as one has joined. ClearItems takes all of
 * this back.
 */
using Quil.ToolKit.CrossPromotion.Data;
using Quil.ToolKit.CrossPromotion.Service;
using Quil.ToolKit.CrossPromotion.Utils;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Code;

namespace Quil.ToolKit.CrossPromotion.Runtime;

// Which apps are shown, and how they grow into the strip as their templates arrive.
public sealed partial class BannerGallery
{
    public const string NewAppMarkerPath = "CrossPromoNewApp";

    /// <summary>How many entries of a list are looked at; negative for all.</summary>
    public int ItemsLimit = -1;

    /// <summary>For testers: each template joins up to so many seconds late.</summary>
    public float RandomLoadingDuration;

    private readonly List<BannerGalleryItem> items = [];
    /// <summary>
    /// Keyed by holder name. An entry is removed when its template joins, so what remains is what
    /// the gallery still waits for.
    /// </summary>
    private readonly Dictionary<string, Action<Transform>> itemInitializers = [];
    private readonly Dictionary<string, float> itemLoadTimes = [];

    // When the gallery first had no, one and two items; 0 until then.
    private readonly float[] itemTimes = new float[3];
    private bool acceptsLateItems;
    /// <summary>
    /// The number of items that have finished growing, not a sum of their progress.
    /// </summary>
    private int totalProgress;
    /// <summary>
    /// The sum of the scales of the joined items, which is also where the next one is placed.
    /// </summary>
    private float totalSize;

    public int ItemsCount => items.Count;

    public int LoadedItemsCount => items.Count(item => item.IsLoaded);

    public IEnumerable<AppBundleInfo> BundleInfos => items.Select(item => item.BundleInfo);

    public IEnumerable<AppBundleInfo> LoadedBundleInfos => items.Where(item => item.IsLoaded).Select(item => item.BundleInfo);

    /// <summary>The entries of a tag or, without one, any app that can be shown.</summary>
    public static IEnumerable<AppBundleInfo?> FilterOneItem(
        IEnumerable<AppBundleInfo?> bundleInfos, string? tag, VornAppUILang language, HashSet<string>? shownApps) =>
        tag.IsNullOrEmpty()
            ? [FindAnyAvailableItem(bundleInfos, language, shownApps)]
            : bundleInfos.Where(app => app?.AppTag == tag);

    /// <summary>The first downloaded app that has not been shown. When all have been, the round starts again.</summary>
    public static AppBundleInfo? FindAnyAvailableItem(
        IEnumerable<AppBundleInfo?> bundleInfos, VornAppUILang language, HashSet<string>? shownApps)
    {
        // An app qualifies when both its icon and its banner in the given language are among these
        // names.
        var downloaded = CrossManager.instance.Transform.Children.Select(holder => holder.Name).ToHashSet();
        var available = bundleInfos.OfType<AppBundleInfo>().Where(app => app.IsPromotable
            && downloaded.Contains(StringUtils.GetIconObjName(app.AppTag, language))
            && downloaded.Contains(StringUtils.GetBannerObjName(app.AppTag, language))).ToList();
        // With A and B available and both shown, the set is cleared and A comes up again. Without
        // a set nothing is remembered, and the first available app is the answer.
        if (available.TrueForAll(app => shownApps?.Contains(app.AppTag) == true))
            shownApps?.Clear();

        // Add does the test and the recording in one step: it is false for an app already in the
        // set, so the search stops at the first new one. Null means that no app is available.
        return available.Find(app => shownApps?.Add(app.AppTag) != false);
    }

    private void AddItems(IEnumerable<AppBundleInfo?> bundleInfos)
    {
        var backdrop = GetBackdrop();
        // The limit applies before the filters, so skipped entries use it up: with a limit of 3
        // and one null among the first three, two items at most are created.
        var apps = bundleInfos.Take(ItemsLimit < 0 ? int.MaxValue : ItemsLimit).OfType<AppBundleInfo>()
            .Where(app => app.AppTag.Length > 0 && app.IsPromotable).DistinctBy(app => app.AppTag);
        // The count before adding is the new item's position in the list, which its touch handler
        // keeps.
        foreach (var app in apps)
            items.Add(CreateItem(app, backdrop, items.Count));
    }

    private BannerGalleryItem CreateItem(AppBundleInfo app, BannerGalleryElement? backdrop, int index)
    {
        var item = new BannerGalleryItem(app, AnalyticsEvent, backdrop);
        item.Container.Transform.SetParent(Elements.ItemsParent, keepWorld: false);
        (item.IconPicture.MayAnimate, item.BannerPicture.MayAnimate) = (Options.UseIconAnimation, Options.UseBannerAnimation);
        // The marker is optional; if the resource is missing, the icon simply has none.
        Resources.Load<SceneObject>(NewAppMarkerPath)?.Clone(item.IconPicture.Container.Transform);
        // The icon stays invisible until RefreshItemDistribution scales it up.
        item.IconPicture.Container.Scaled(0);

        itemInitializers[StringUtils.GetIconObjName(app.AppTag, Language)] = item.InitializeIcon;
        itemInitializers[StringUtils.GetBannerObjName(app.AppTag, Language)] = item.InitializeBanner;
        // The index is captured, so the items must keep their order for as long as they live.
        item.OnTouchIcon += () => OnTouchIcon(index);
        item.OnTouchBanner += () => OnItemActivated?.Invoke(this, new(app.AppTag));
        item.BannerPicture.VisibilityChanged += isVisible => OnBannerVisibilityChange(app.AppTag, isVisible);
        return item;
    }

    private void OnBannerVisibilityChange(string appTag, bool isVisible)
    {
        // Hiding a banner is not reported. The starting tag is sent just for a gallery with
        // several items.
        if (isVisible)
            StoreProxy.SendAnalytics(AnalyticsEvent, "show", appTag, null, IsSingleBanner ? null : StartingTag);
    }

    /// <summary>
    /// The items are disposed before the list forgets them. Setting the times back to 0 lets the
    /// next filling record its own moments.
    /// </summary>
    private void ClearItems()
    {
        items.ForEach(item => item.Dispose());
        items.Clear();
        itemInitializers.Clear();
        itemLoadTimes.Clear();
        Array.Clear(itemTimes);
        (totalProgress, totalSize) = (0, 0);
    }

    private void RefreshItems()
    {
        var front = CrossManager.instance.Transform;
        // Ends early once no initializer is left, so a filled gallery costs almost nothing per
        // call.
        for (var i = 0; i < front.ChildCount && itemInitializers.Count > 0; i++)
        {
            var holder = front.GetChild(i);
            // Removal comes last, so a template held back by the random delay stays registered and
            // is tried again at the next call.
            if (itemInitializers.ContainsKey(holder.Name) && TestRandomLoading(holder.Name)
                && itemInitializers.Remove(holder.Name, out var join))
                join(holder);
        }
    }

    private bool TestRandomLoading(string name)
    {
        if (RandomLoadingDuration <= 0)
            return true;

        // The moment is drawn once per name. With a duration of 4 and a draw of 0.5 at time 10,
        // the template joins from time 12 on; later calls keep that moment.
        itemLoadTimes.TryAdd(name, Time.Now + Chance.Value * RandomLoadingDuration);
        return Time.Now >= itemLoadTimes[name];
    }

    private void RefreshItemDistribution()
    {
        // Once every item is fully grown the layout is final, and the work is skipped until items
        // are added or cleared.
        if (totalProgress == items.Count)
            return;

        (totalProgress, totalSize) = (0, 0);
        var joined = 0;
        foreach (var item in items)
        {
            // An item that is not ready takes no room, so those after it close the gap and move
            // aside when it joins.
            if (!item.Initialize())
                continue;

            item.Progress = Advanced(item.Progress, Options.ItemAppearanceDuration);
            (item.Scale, item.Position) = (Options.AppearanceCurve.Evaluate(item.Progress), totalSize);
            // Added after the position is set: scales of 1, 0.5 and 1 give positions 0, 1 and 1.5
            // and a total of 2.5.
            totalSize += item.Scale;
            totalProgress += item.Progress >= 1 ? 1 : 0;
            joined++;
        }

        // With two items joined, all three entries are filled if still 0, even when both joined in
        // the same frame. Moments already recorded stay as they are.
        for (var count = 0; count <= joined && count < itemTimes.Length; count++)
        {
            if (itemTimes[count] <= 0)
                itemTimes[count] = Time.Now;
        }
    }

    private void SetStartingItem()
    {
        // A negative index means that no start has been chosen. The second time is set when the
        // first item joins, so the choice below has something to pick from.
        if (scrollIconIndex >= 0 || itemTimes[1] <= 0)
            return;

        var joined = items.FindAll(item => item.IsInitialized);
        // The wanted app wins if it has joined by now. Otherwise an endless strip starts at its
        // first joined item and a bounded one at the middle, the third of five or of four.
        var start = joined.Find(item => item.BundleInfo.AppTag == StartingTag)
            ?? joined[Options.UseInfiniteScroll ? 0 : joined.Count / 2];
        // The position is looked up in the full list, since the joined list may have gaps. Source
        // and target are the same, so no banner transition is pending.
        scrollBannerSourceIndex = scrollBannerTargetIndex = scrollIconIndex = items.IndexOf(start);
        scrollBannerTime = 1;
    }

    /// <summary>A progress from 0 to 1, one frame later.</summary>
    private static float Advanced(float progress, float duration) =>
        duration > 0 ? Maths.Clamp01(progress + Time.Delta / duration) : 1;
}
