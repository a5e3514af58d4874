namespace Quil.ToolKit.Preferences.Shared;

/// <summary>Values that the maker's apps on one device have in common.</summary>
/// <remarks>A key without a point names a global value; "category_" and a package name address one app's own.</remarks>
public interface ISharedPrefs
{
    /// <summary>False when what is set is lost, because the other apps cannot be reached.</summary>
    bool IsAvailable => true;

    void Set(string key, string? value);

    string? GetBy(string key);

    void DeleteKey(string key);
}

/// <summary>A channel of texts by key between apps.</summary>
public interface IMessaging
{
    void Set(string key, string? value);

    string? GetBy(string key);
}
