using Quil.ToolKit.AppsIdentifiers;

namespace Quil.ToolKit.CrossPromotion.Data;

/// <summary>The file that says in which countries each app may be promoted.</summary>
public sealed class AppsCountriesState : RemoteJsonConfig<AppsCountriesState>
{
    public const int Revision = 1;

    public string _schemaVersion = "20181211";

    [Serialized]
    private int _codeVersion;

    [Serialized]
    private List<AppCountriesInfo>? _apps = null;

    public override int CodeVersion { get => _codeVersion; set => _codeVersion = value; }

    public override string AssetName => $"appscountriesstate-{Revision}";

    /// <summary>The first record of each tag.</summary>
    public IReadOnlyDictionary<string, AppCountriesInfo> apps =>
        field ??= (_apps ?? []).Where(app => app.tag.Length > 0).DistinctBy(app => app.tag).ToDictionary(app => app.tag);

    /// <summary>Without its list every app would be shown everywhere.</summary>
    public override bool IsComplete => _apps is not null;

    protected override string NestedFolder => "svc-dynamic-links";

    protected override string LocalPrefsTopic => "ac";

    protected override string MissingSourceError => "Can not find source file; init empty instance, v 0";

    protected override void DropGaps() => _apps?.RemoveAll(app => app is null);
}
