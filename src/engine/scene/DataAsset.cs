namespace Quil.Engine;

/// <summary>An asset that is only data, such as settings. Clones of an object share it.</summary>
public abstract class DataAsset : EngineObject
{
    /// <summary>It came out of a downloaded bundle, and is trusted no further than that.</summary>
    public bool IsDownloaded { get; internal set; }
}
