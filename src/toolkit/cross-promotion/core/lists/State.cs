/*
 * Holds the priority lists and resolves their app tags to entries of the bundle table. A lookup
 * goes from the user type to the entry of a language, falls back to the standard entry, and ends
 * in ConvertToBundles, which looks the tags up in Bundles. StateProvider fills in UserType,
 * CrossManager, Bundles and CrossPromoStorage when an instance becomes current; until then
 * CrossManager and CrossPromoStorage are null, so members that use them must wait.
 */
using Quil.ToolKit.AppsIdentifiers;
using Quil.ToolKit.CrossPromotion.Data;
using Quil.ToolKit.CrossPromotion.Lists.Algorithms;
using Quil.ToolKit.CrossPromotion.Service;
using Quil.ToolKit.CrossPromotion.Utils;
using Quil.ToolKit.Enums;

namespace Quil.ToolKit.CrossPromotion.Lists;

/// <summary>The priority lists: for each language, which apps are promoted and in which order.</summary>
public sealed partial class State : RemoteJsonConfig<State>
{
    public const int Revision = 3;

    public int codeVersion;
    public List<UserTypeList> priorities = [];

    /// <summary>Another app's lists, which are only carried.</summary>
    public List<PriorityListEntry> inappPriorities = [];

    public override int CodeVersion { get => codeVersion; set => codeVersion = value; }

    /// <summary>
    /// Revision is part of the name, which now ends in "-crosspromostate-3", so raising it points
    /// to a different asset.
    /// </summary>
    public override string AssetName => $"{StringUtils.StoreName}-crosspromostate-{Revision}";

    public override bool IsComplete => CurrentUserTypeList is not null;

    public CrossManager CrossManager { get; set; } = null!;

    public Bundles Bundles { get; set; } = new();

    public IPriorityListStorage CrossPromoStorage { get; set; } = null!;

    public UserType UserType { get; set; }

    /// <summary>
    /// Null when no list matches UserType, which makes IsComplete false; the lookups by language
    /// then give empty results.
    /// </summary>
    public UserTypeList? CurrentUserTypeList => priorities.Find(list => list.userType == UserType);

    protected override string NestedFolder => "svc-cross-promotion";

    protected override string LocalPrefsTopic => "cps";

    protected override bool StoreDependent => true;

    protected override string MissingSourceError => "CrossPromoState cannot find source file; init empty instance, v 0";

    /// <summary>
    /// An entry for the language wins even if its tags are empty. Only a missing one leads to the
    /// standard list, whose apps must still have art in lang.
    /// </summary>
    public List<AppBundleInfo> GetPromoTagsListForLanguage(VornAppUILang lang) =>
        GetTagsListForLanguage(lang, CurrentUserTypeList?.languages);

    /// <summary>A language's list, or else the standard one, whatever the weights and whatever is installed.</summary>
    public List<AppBundleInfo> GetTagsListForLanguage(VornAppUILang language, List<PriorityListEntry>? entries) =>
        ConvertToBundles((EntryOf(language, entries) ?? EntryOf(default, entries))?.tags ?? [], language);

    /// <summary>The valid entries of the bundle table that have art in the language.</summary>
    public List<AppBundleInfo> ConvertToBundles(IEnumerable<TagInfo> tags, VornAppUILang language) =>
    [
        .. tags.Select(entry => Bundles.GetBundleWithTag(entry.tag)).OfType<AppBundleInfo>()
            .Where(app => app.ItemIsValid && app.IsLanguageAvailable(language)),
    ];

    public string GetBannerBundleName(string appTag, VornAppUILang lang) => Bundles.GetBannerBundleName(appTag, lang);

    protected override void DropGaps()
    {
        priorities = WithoutGaps(priorities);
        foreach (var list in priorities)
        {
            list.languages = WithoutGaps(list.languages);
            // An app whose weight is NaN or infinite is dropped, while one with weight 0 stays, so
            // a switched-off app keeps its place.
            foreach (var entry in list.languages)
                entry.tags = WithoutGaps(entry.tags).FindAll(app => double.IsFinite(app.weight));
        }
    }

    private static PriorityListEntry? EntryOf(VornAppUILang language, List<PriorityListEntry>? entries) =>
        entries?.Find(entry => entry.language == language);
}
