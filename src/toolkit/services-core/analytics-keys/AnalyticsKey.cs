/*
 * Builds, changes and writes keys whose parts sit in one array indexed by KeyParameters, so the
 * enum's order is the order in the text. Properties read and write the array through Part, and the
 * chained setters go through Set, which a subclass can override. Writing skips null and empty
 * parts, so a key for app, shop and open reads app_all_shop_open, and app_shop_open without its
 * store. The static Create picks the subclass from the module name.
 */
using Quil.ToolKit.AnalyticsKeys.Extensions;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Enums;

namespace Quil.ToolKit.AnalyticsKeys;

/// <summary>The name of a remote setting or an analytics event: up to seven parts joined with "_".</summary>
public class AnalyticsKey : IEquatable<AnalyticsKey>
{
    public const string DefaultStoreValue = "all";
    public const string EmptyParameterValue = "unknown";

    public AnalyticsKey(string? module, string? topic, string? action, bool setStore = false)
        : this(module, topic, action, setStore ? GetStoreShortName(VornAppStore.google) : DefaultStoreValue)
    {
    }

    public AnalyticsKey(string? module, string? topic, string? action, string? store)
    {
        // The array must exist before the next statement, whose property setters write into it.
        // Mode, Lang and Country stay null and so are left out of the text.
        Parameters = new string?[NumberOfParameters];
        (Module, Store, Topic, Action) = (OrUnknown(module), OrUnknown(store), OrUnknown(topic), OrUnknown(action));
    }

    /// <summary>
    /// Copies the array, so a later change to one key does not reach the other.
    /// </summary>
    public AnalyticsKey(AnalyticsKey other) => Parameters = [.. other.Parameters];

    /// <summary>A key without parts, which must say how it is written.</summary>
    protected AnalyticsKey() => Parameters = [];

    public static int NumberOfParameters { get; } = Enum.GetValues<KeyParameters>().Length;

    public string?[] Parameters { get; }

    public string? Mode { get => Part(KeyParameters.Mode); set => Part(KeyParameters.Mode) = value; }
    public string? Module { get => Part(KeyParameters.Module); set => Part(KeyParameters.Module) = value; }
    public string? Store { get => Part(KeyParameters.Store); set => Part(KeyParameters.Store) = value; }
    public string? Topic { get => Part(KeyParameters.Topic); set => Part(KeyParameters.Topic) = value; }
    public string? Action { get => Part(KeyParameters.Action); set => Part(KeyParameters.Action) = value; }
    public string? Lang { get => Part(KeyParameters.Lang); set => Part(KeyParameters.Lang) = value; }
    public string? Country { get => Part(KeyParameters.Country); set => Part(KeyParameters.Country) = value; }

    public static string Create(AnalyticsKey key) => key.ToString();

    /// <summary>The name under which a remote setting is looked up.</summary>
    public static string CreateFirebase(AnalyticsKey key) => key.ToStringWithoutStore();

    /// <summary>A key of the class that belongs to the module. A legacy key is its topic.</summary>
    public static AnalyticsKey Create(string? module, string topic, string? action, string? store)
    {
        // An empty store becomes "all" here, since the constructor would turn it into "unknown".
        // So the parsed text app_shop_open gives a key that writes app_all_shop_open.
        store = string.IsNullOrEmpty(store) ? DefaultStoreValue : store;
        return module switch
        {
            VrkAnalyticsKey.ModuleName => new VrkAnalyticsKey(topic, action, store),
            AppAnalyticsKey.ModuleName => new AppAnalyticsKey(topic, action, store),
            LegacyAnalyticsKey.ModuleName => new LegacyAnalyticsKey(topic),
            _ => new AnalyticsKey(module, topic, action, store),
        };
    }

    public static string GetStoreShortName(VornAppStore store) => store switch
    {
        VornAppStore.apple => "app",
        VornAppStore.google => "goo",
        VornAppStore.amazon => "ama",
        _ => DefaultStoreValue,
    };

    public static VornAppStore AutoDetectStore(VornAppStore store) => store.AutoDetect();

    /// <summary>Changes this key and returns it, as the other setters do.</summary>
    public virtual AnalyticsKey SetStore(VornAppStore store) => Set(KeyParameters.Store, GetStoreShortName(store));

    public virtual AnalyticsKey SetStore() => SetStore(VornAppStore.google);
    public virtual AnalyticsKey SetCountry(VornAppCountryCode country) => SetCountry(country.ToString());
    public virtual AnalyticsKey SetCountry(string? country) => Set(KeyParameters.Country, country);
    public virtual AnalyticsKey MarkAsExperimental() => Set(KeyParameters.Mode, "exp");
    public virtual AnalyticsKey MarkAsTest() => Set(KeyParameters.Mode, "test");

    /// <summary>
    /// Positions are tested before Join drops the empty parts; the other way round they would
    /// shift, and the wrong part could go.
    /// </summary>
    public virtual string ToStringWithoutStore() => Join(Parameters.WhereIndex(index => index != (int)KeyParameters.Store));
    public override string ToString() => Join(Parameters);

    // The texts matter only to keys without parts.
    public bool Equals(AnalyticsKey? other) =>
        other != null && Parameters.SequenceEqual(other.Parameters) && ToString() == other.ToString();

    public override bool Equals(object? obj) => Equals(obj as AnalyticsKey);
    /// <summary>
    /// Equal keys have equal texts, so the hash agrees with Equals. It changes with the parts, so a
    /// key must not be altered while it is in a hash table.
    /// </summary>
    public override int GetHashCode() => ToString().GetHashCode();

    /// <summary>
    /// The chained setters end here, so a key without parts overrides this one method to refuse
    /// them all. The property setters do not pass through it.
    /// </summary>
    private protected virtual AnalyticsKey Set(KeyParameters part, string? value)
    {
        Part(part) = value;
        return this;
    }

    private static string OrUnknown(string? part) => string.IsNullOrEmpty(part) ? EmptyParameterValue : part;
    private static string Join(IEnumerable<string?> parts) => string.Join('_', parts.Where(part => !string.IsNullOrEmpty(part)));

    /// <summary>
    /// Returns a reference into the array, so one method serves reads and writes. On a key without
    /// parts even a read throws IndexOutOfRangeException.
    /// </summary>
    private ref string? Part(KeyParameters part) => ref Parameters[(int)part];
}
