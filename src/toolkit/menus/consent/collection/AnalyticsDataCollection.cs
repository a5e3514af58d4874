using Quil.ToolKit.Analytics.ATT.Interfaces;
using Quil.ToolKit.Logging.Core;
using Quil.ToolKit.Preferences.Local;

namespace Quil.ToolKit.Analytics.ATT.Scripts;

/// <summary>
/// The parents' stored answer about data collection, which every receiver is told at the start and on a change.
/// </summary>
public sealed class AnalyticsDataCollection(ILog log, List<IAnalyticsDataCollection> receivers) : IInitializable
{
    public const string AnalyticsEnableCollectionSaveKey = "vrk_att_collectionEnabled";

    /// <summary>Null until an answer is known.</summary>
    public bool? CollectionEnabled { get; private set; }

    public void Initialize()
    {
        if (LocalPrefs.HasKey(AnalyticsEnableCollectionSaveKey))
            Apply(LocalPrefs.GetInt(AnalyticsEnableCollectionSaveKey, 1) == 1);
    }

    public void SetAnalyticsCollection(bool enabled)
    {
        LocalPrefs.SetInt(AnalyticsEnableCollectionSaveKey, enabled ? 1 : 0);
        LocalPrefs.Save();
        Apply(enabled);
    }

    /// <summary>Stores a yes, but never over an answer that was given.</summary>
    internal void AssumeYes()
    {
        if (CollectionEnabled is null)
            SetAnalyticsCollection(true);
    }

    private void Apply(bool enabled)
    {
        CollectionEnabled = enabled;
        log.Debug("Set collection status : {0}", enabled);
        try
        {
            foreach (var receiver in receivers)
                receiver.SetCollectionEnabled(enabled);
        }
        catch (Exception failure)
        {
            log.Error(failure);
        }
    }
}
