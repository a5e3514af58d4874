using Quil.ToolKit.Analytics;
using Quil.ToolKit.Preferences.Local;
using Quil.ToolKit.Preferences.Shared;

namespace Quil.ToolKit.Core.SelfHosted;

/// <summary>The install identifier, which the maker's apps on one device have in common.</summary>
public sealed class QuilAnalyticsId(ISharedPrefs sharedPrefs) : IAnalyticsId
{
    public const string UserIdSaveString = "vrk_sa_userId";

    private string? id;

    [Inject]
    public QuilAnalyticsId()
        : this(SharedPrefsInject.CRUTCH_SingletonInstance)
    {
    }

    /// <summary>Never raised: the identifier is there at once.</summary>
    public event Action<string>? OnInitialized
    {
        add { }
        remove { }
    }

    public bool Initialized => true;

    public string AnalyticsId => id ??= sharedPrefs.GetBy(UserIdSaveString) is { Length: > 0 } shared ? shared : Publish();

    private string Publish()
    {
        var own = LocalPrefs.GetBy(UserIdSaveString) is { Length: > 0 } local ? local : Host.Current.NewGuid().ToString();
        sharedPrefs.Set(UserIdSaveString, own);
        if (!sharedPrefs.IsAvailable)
        {
            // Nobody else keeps it, and the next start would make up another.
            LocalPrefs.SetBy(UserIdSaveString, own);
            LocalPrefs.Save();
        }

        return own;
    }
}
