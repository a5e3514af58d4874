/*
 * Init first looks for a saved answer and, if the key is absent, starts a coroutine that polls the
 * store. GetReferrerData makes one poll and passes a good answer to ParseLink, which sets
 * ReferrerInfo and saves it under PrefsKey. When no record comes of it, an empty string is saved
 * instead, so that later runs find the key and do not ask again.
 */
using System.Collections;
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Singletons;

namespace Quil.Legacy.ToolKit;

/// <summary>Asks the store, once for each installation, which link led to it, and keeps the answer.</summary>
public sealed partial class AndroidInstallReferrerService : GlobalSingletonBehaviour<AndroidInstallReferrerService>
{
    /// <summary>Missing until the store has been asked; empty when that gave no record.</summary>
    public const string PrefsKey = "AndroidInstallReferrerData";

    private const string OrganicLink = "utm_source=google-play&utm_medium=organic";
    private const int Repolls = 5;
    private const float PollInterval = 1;

    /// <summary>
    /// Set when the first attempt starts and not cleared, so the service makes one attempt even if
    /// both OnStart and the initialization event call Init.
    /// </summary>
    private bool _isBusy;
    private string? _failReason;

    /// <summary>The answer was restored from an earlier run.</summary>
    public bool IsInited { get; private set; }

    public InstallReferrerInfo? ReferrerInfo { get; private set; }

    public static void AddToInitialization() => AppState.AndroidInstallReferrerServiceInitialization += instance.Init;

    public void Init()
    {
        if (IsInited || _isBusy)
            return;

        IsInited = ReadSavedData();
        if (!IsInited)
            StartRoutine(ConnectAndReadData());
    }

    protected override void OnStart() => Init();

    private bool ReadSavedData()
    {
        try
        {
            ReferrerInfo = InstallReferrerInfo.FromJson(Prefs.GetString(PrefsKey));
        }
        catch (ArgumentException failure)
        {
            Debug.LogError(failure);
        }

        // The key alone decides: even a saved text that gave no record counts as an answer.
        return Prefs.HasKey(PrefsKey);
    }

    private IEnumerator ConnectAndReadData()
    {
        _isBusy = true;
        if (Host.Current.InstallReferrer is { } store)
        {
            store.ConnectToService();
            // The store is polled at about 0, 1, 2, 3, 4 and 5 seconds; the sixth poll ends the
            // loop whatever it gives.
            for (var repolls = 0; !GetReferrerData(store) && repolls < Repolls; repolls++)
                yield return Wait.Seconds(PollInterval);
        }
        else
        {
            Debug.LogError(" was now found.");
        }

        if (ReferrerInfo is null)
            Prefs.SetString(PrefsKey, "");
    }

    /// <summary>One poll; true when the store has given its last word.</summary>
    private bool GetReferrerData(IInstallReferrer store)
    {
        if (!store.IsDone)
            return false;

        _failReason = store.FailReason;
        if (string.IsNullOrEmpty(_failReason))
            ParseLink(store.ReferrerLink ?? "", store.ReferrerClickTime, store.ReferrerInstallTime);
        // A failure is final as well: the polling ends and ReferrerInfo stays null.
        return true;
    }

    private void ParseLink(string link, long click, long install)
    {
        if (link == OrganicLink)
            Debug.Log("Link is base string. No information.");

        var values = new Dictionary<string, string>();
        foreach (var part in link.Split('&'))
        {
            // An empty value leaves one piece and is skipped: utm_term= sets nothing, whereas
            // utm_term=a stores a. For a repeated key the last value stays.
            if (part.Split('=', StringSplitOptions.RemoveEmptyEntries) is [var key, var value, ..])
                values[key] = value;
        }

        // One pair of any name is enough for a record; its absent utm fields are then null.
        if (values.Count == 0)
            return;

        string? Utm(string name) => values.GetValueOrDefault($"utm_{name}");
        ReferrerInfo = new(
            DateConverter(install), DateConverter(click),
            Utm("source"), Utm("medium"), Utm("campaign"), Utm("term"), Utm("content"));
        Prefs.SetString(PrefsKey, ReferrerInfo.Value.ToJson());
        Prefs.Save();
    }
}
