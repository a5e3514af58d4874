/*
 * Maps preference keys onto the infos of AndroidInfoShare. Parse decides whether a key means a
 * global value or one app's own. A global value is stored as a version and a text in each app's
 * own info, so reading compares the copies of all known apps, and writing goes one version above
 * the best of them. Results are cached by category in the game's State, which instances of this
 * service share.
 */
using System.Globalization;
using Quil.ToolKit.Preferences.Local;
using Quil.ToolKit.Preferences.Shared.Android.Messaging;

namespace Quil.ToolKit.Preferences.Shared;

/// <summary>Shared preferences over the sharing plug-in. Of a global value, the copy with the highest version wins.</summary>
public sealed class AndroidShareService : ISharedPrefs
{
    private static State Game => GameInstance.Current.Get<State>();

    public const string WasSharedInfoRequestedKey = "WasSharedInfoRequested";

    /// <summary>Once for each installation, asks the other apps for their infos; without the plug-in nobody is asked.</summary>
    public AndroidShareService()
    {
        if (LocalPrefs.GetInt(WasSharedInfoRequestedKey, 0) == 0)
        {
            AndroidInfoShare.RequestInfo();
            LocalPrefs.SetInt(WasSharedInfoRequestedKey, 1);
            LocalPrefs.Save();
        }
    }

    public bool IsAvailable => AndroidInfoShare.Initialize();

    public void Set(string key, string? value)
    {
        if (!Parse(key, out var category, out var packageName))
            return;

        // A key that names another app matches neither branch and is ignored, since an app writes
        // only its own infos.
        if (packageName is null)
        {
            GlobalSet(category, value);
        }
        else if (packageName == AndroidInfoShare.ApplicationId)
        {
            AndroidInfoShare.SetInfo(category, value);
        }
    }

    public string? GetBy(string key) => !Parse(key, out var category, out var packageName) ? null
        : packageName is null ? GetGlobalInfo(category, autoUpdate: true).Value
        : AndroidInfoShare.GetInfo(packageName, category);

    public void DeleteKey(string key) => Set(key, null);

    /// <summary>Splits a key at the last "_" before its first point. False when the key is invalid.</summary>
    public static bool Parse(string key, out string category, out string? packageName)
    {
        (category, packageName) = (key, null);
        var point = key.IndexOf('.');
        if (point < 0)
            return true;

        // Searching back from the first point keeps underscores later in the package name out of
        // it: "level_com.my_app" gives "level" and "com.my_app". With the point at 0 there is
        // nothing before it, so the whole key is searched.
        var split = key.LastIndexOf('_', (point == 0 ? key.Length : point) - 1);
        // Refuses a key without a usable underscore, with an empty category or with an empty
        // package name. The out values then still hold the whole key and null, so callers must
        // check the result first.
        if (split <= 0 || split == key.Length - 1)
            return false;

        (category, packageName) = (key[..split], key[(split + 1)..]);
        return true;
    }

    private static GlobalInfo GetGlobalInfo(string category, bool autoUpdate)
    {
        if (Game.CachedGlobalInfos.TryGetValue(category, out var cached))
            return cached;

        var own = GlobalInfo.Parse(AndroidInfoShare.GetInfo(null, category));
        // Prepending the own copy keeps the sequence from being empty and lets it win a tie, as
        // MaxBy returns the first of equals.
        var best = (AndroidInfoShare.GetCachedInfoNames(all: true) ?? [])
            .Select(app => GlobalInfo.Parse(AndroidInfoShare.GetInfo(app, category)))
            .Prepend(own)
            .MaxBy(info => info.Version);
        // Adopts a newer copy from another app as this app's own. GlobalSet turns this off because
        // it overwrites the own copy straight afterwards.
        if (autoUpdate && best.Version != own.Version)
            AndroidInfoShare.SetInfo(category, best.ToString());

        return Game.CachedGlobalInfos[category] = best;
    }

    private static void GlobalSet(string category, string? value)
    {
        // If the best copy known has version 5, this one gets 6 and outranks it. Deleting comes
        // here too, with null, so a deletion also outranks older copies.
        var info = new GlobalInfo(GetGlobalInfo(category, autoUpdate: false).Version + 1, value);
        AndroidInfoShare.SetInfo(category, info.ToString());
        Game.CachedGlobalInfos[category] = info;
    }

    private readonly record struct GlobalInfo(ulong Version, string? Value)
    {
        private const char Separator = '\n';

        /// <summary>
        /// "5\nabc" is version 5 with "abc"; the limit of two parts keeps further line ends in the
        /// value. Text without a line end, or starting with one, is taken whole as version 0, below
        /// anything GlobalSet writes first.
        /// </summary>
        public static GlobalInfo Parse(string? text) => text?.Split(Separator, 2) is [{ Length: > 0 } number, var value]
            ? new(ulong.TryParse(number, CultureInfo.InvariantCulture, out var version) ? version : 0, value)
            : new(0, text);

        public override string ToString() => $"{Version}{Separator}{Value}";
    }

    private sealed class State
    {
        public readonly Dictionary<string, GlobalInfo> CachedGlobalInfos = [];
    }
}
