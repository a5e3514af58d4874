using Quil.ToolKit.AppsIdentifiers;
using Quil.ToolKit.CrossPromotion.Data;
using Quil.ToolKit.CrossPromotion.Service;
using Quil.ToolKit.Enums;

namespace Quil.ToolKit.CrossPromotion.Lists;

// Which apps of the current language are promoted now.
public sealed partial class State
{
    private readonly Dictionary<VornAppUILang, List<AppBundleInfo>> cache = [];

    public VornAppUILang Language => CrossManager.CurrentLanguage;

    /// <summary>A language without a list of its own gets a copy of the standard one.</summary>
    public PriorityListEntry CurrentIconsPriorityEntry
    {
        get
        {
            var entries = CurrentUserTypeList?.languages;
            if (EntryOf(Language, entries) is { } own)
                return own;

            PriorityListEntry copy = new()
            {
                language = Language,
                tags = EntryOf(default, entries)?.tags.ConvertAll(entry => entry.Copy()) ?? [],
            };
            entries?.Add(copy);
            return copy;
        }
    }

    public List<TagInfo> CurrentTags => CurrentIconsPriorityEntry.tags;

    /// <summary>
    /// False while the bundle table or the catalogue that go with these lists have not arrived: every app then looks invalid,
    /// and no weight may be taken away for that.
    /// </summary>
    public bool KnowsItsApps => CurrentTags.Exists(entry =>
        Bundles.GetBundleWithTag(entry.tag) is not null && AppsIdentifiersContoller.instance.Find(entry.tag) is not null);

    /// <summary>The apps that may be shown on this device, each once. A list that has none is switched off for good.</summary>
    public List<string> ValidTags
    {
        get
        {
            if (!KnowsItsApps)
                return [];

            var weighted = CurrentTags.FindAll(entry => entry.weight > 0);
            List<string> valid =
                [.. ConvertToBundles(weighted, Language).Distinct().Where(app => app.IsPromotable).Select(app => app.AppTag)];
            if (valid.Count == 0 && weighted.Count > 0)
            {
                CurrentTags.ForEach(entry => entry.weight = 0);
                SaveToFile();
            }

            return valid;
        }
    }

    public int AvailableIconsCount => ValidTags.Count;

    /// <summary>The apps to promote. The pick holds until <see cref="ClearTags"/>.</summary>
    public List<AppBundleInfo> Tags(int count = int.MaxValue) => cache.TryGetValue(Language, out var picked)
        ? picked
        : cache[Language] = ConvertToBundles(CrossPromoStorage.Pick(count), Language);

    public void ClearTags() => cache.Remove(Language);

    /// <summary>Gives other apps their turn after the store page of one was opened.</summary>
    public void ChangeCrossPromos(AppIdentifierInfo appIdentifier)
    {
        if (CrossPromoStorage.Update(appIdentifier) is not { } tags)
            return;

        CurrentIconsPriorityEntry.tags = tags;
        SaveToFile();
    }
}
