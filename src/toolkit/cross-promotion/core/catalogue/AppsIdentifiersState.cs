namespace Quil.ToolKit.AppsIdentifiers;

/// <summary>The file that names the maker's apps.</summary>
public sealed class AppsIdentifiersState : RemoteJsonConfig<AppsIdentifiersState>
{
    public const int Revision = 2;

    public string _schemaVersion = "20180124";

    [Serialized]
    private int _codeVersion;

    [Serialized]
    private List<AppIdentifierInfo>? _identifiers = null;

    public override int CodeVersion { get => _codeVersion; set => _codeVersion = value; }

    public override string AssetName => $"appsidentifiersstate-{Revision}";

    public IReadOnlyList<AppIdentifierInfo> Identifiers => _identifiers ?? [];

    /// <summary>A file without its list names no apps at all, which is no reason to forget the known ones.</summary>
    public override bool IsComplete => _identifiers is not null;

    /// <summary>The entries by current tag, and copies of them by every alias that no other entry goes by.</summary>
    public IReadOnlyDictionary<string, AppIdentifierInfo> TagIdentifiers => field ??= MapTags();

    protected override string NestedFolder => "svc-dynamic-links";

    protected override int FormatIteration => 2;

    protected override string LocalPrefsTopic => "ai";

    protected override string MissingSourceError => "can not find source file; init empty instance, v 0";

    protected override void DropGaps() => _identifiers?.RemoveAll(entry => entry is null);

    private Dictionary<string, AppIdentifierInfo> MapTags()
    {
        Dictionary<string, AppIdentifierInfo> map = [];
        foreach (var entry in Identifiers)
        {
            map[entry.CurrentTag] = entry;
            foreach (var alias in entry.Aliases)
                map.TryAdd(alias, entry.With(alias));
        }

        return map;
    }
}
