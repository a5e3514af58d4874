/*
 * Holds the downloadable table of promoted apps and finds an entry by its tag. The overrides tell
 * the base class how the file is named and when it is usable, and lookups go through an index
 * built on first use.
 */
using Quil.ToolKit.AppsIdentifiers;
using Quil.ToolKit.CrossPromotion.Data;
using Quil.ToolKit.CrossPromotion.Utils;
using Quil.ToolKit.Enums;

namespace Quil.ToolKit.CrossPromotion.Lists;

/// <summary>The bundle table: which icon and banner each app has, for each version of this one.</summary>
public sealed class Bundles : RemoteJsonConfig<Bundles>
{
    public const int Revision = 2;

    public int codeVersion;
    public List<AppBundleInfo>? bundles;

    public override int CodeVersion { get => codeVersion; set => codeVersion = value; }

    public override string AssetName => $"{StringUtils.StoreName}-crosspromobundles-{Revision}";

    /// <summary>
    /// An empty list still counts as complete, so ConfigUpdater accepts it; a missing list does
    /// not.
    /// </summary>
    public override bool IsComplete => bundles is not null;

    public bool IsEmpty => bundles is null or [];

    protected override string NestedFolder => "svc-cross-promotion";

    protected override string LocalPrefsTopic => "cpb";

    protected override bool StoreDependent => true;

    protected override string? MissingSourceError => null;

    /// <summary>
    /// Built once, so entries changed later are not seen. A lookup tolerates duplicate tags, of
    /// which the first entry wins, and yields nothing for an unknown tag.
    /// </summary>
    private ILookup<string, AppBundleInfo> ByTag => field ??= (bundles ?? []).ToLookup(app => app.AppTag);

    public AppBundleInfo? GetBundleWithTag(string appTag) => ByTag[appTag].FirstOrDefault();

    public string GetBannerBundleName(string appTag, VornAppUILang language) =>
        GetBundleWithTag(appTag)?.GetBannerAssetBundleName(language) ?? "";

    protected override void DropGaps() => bundles?.RemoveAll(app => app is null);
}
