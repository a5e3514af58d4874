namespace Quil.ToolKit.CrossPromotion.Data;

/// <summary>The outcome of an attempt to get a bundle. Storage and speed are empty when the cache had it.</summary>
public sealed record PromoBundleLoadEventArgs(string BundleName, string ActualBundleName, string Storage, int Attempt)
{
    public string DownloadSpeed { get; init; } = "";

    public AssetBundle? Bundle { get; init; }

    public string Error { get; init; } = "";
}

/// <summary>The answer to a request for a template. A failure that is not completed may still be followed by a success.</summary>
public sealed record PromoTemplateLoadEventArgs(string bundleName, bool completed, SceneObject? template = null);
