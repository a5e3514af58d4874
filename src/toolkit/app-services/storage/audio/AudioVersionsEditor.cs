/*
 * Supplies the version file that AudioLoader adopts first, before it considers a stored or remote
 * one. The asset is loaded from resources, under a name that depends on the active platform, when
 * the instance is first read. It is then kept for the current game instance.
 */
using Quil.ToolKit.ApplicationSettings;

namespace Quil.ToolKit.StorageServices.FileStorage.AudioLoader.Data;

/// <summary>The settings asset that carries the built-in audio version file.</summary>
public sealed class AudioVersionsEditor : DataAsset
{
    private static State Game => GameInstance.Current.Get<State>();

    public const string appConfigFolderPath = "Assets/AppConfig/";
    public const string assetName = "AudioBundleSettings";
    public const string subPath = "Settings/";

    public string ErrorMessage = "";
    public AudioVersions_r1 audioVersions = new();

    /// <summary>A blank one when the asset cannot be had.</summary>
    public static AudioVersionsEditor instance => Game.Instance ??= Load();

    public static string assetFullName => PrjSettings.GetAssetNameToActivePlatform(assetName);

    public bool isError => !string.IsNullOrEmpty(ErrorMessage);

    public static AudioVersions_r1 GetVersionConfig() => instance.audioVersions;

    private static AudioVersionsEditor Load()
    {
        try
        {
            return ConfigDataAssetCreator.CreateFromResources<AudioVersionsEditor>(subPath, assetFullName);
        }
        catch (Exception failure)
        {
            Debug.LogError("AudioVersionsEditor: ", failure.Message);
            // The blank is kept like a loaded asset, so loading is not tried again. It has file
            // version 0 and no entries, so bundle lookups give -1 until another file is adopted.
            return new AudioVersionsEditor();
        }
    }

    private sealed class State
    {
        public AudioVersionsEditor? Instance;
    }
}
