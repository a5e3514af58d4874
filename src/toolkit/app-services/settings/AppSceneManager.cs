namespace Quil.ToolKit.ApplicationSettings.AppScene;

/// <summary>Loads the scenes of the <see cref="SceneSettings"/>, with a detour over the banner scene when asked.</summary>
public sealed class AppSceneManager
{
    private SceneSettings sceneSettings = null!;

    /// <summary>Sends the next load, and only that, to the banner scene.</summary>
    public bool forceLoadBanner { get; set; }

    /// <summary>The index that was last asked for.</summary>
    public int loadingSceneIndex { get; private set; }

    [Inject]
    public void Init(SceneSettings settings) => sceneSettings = settings;

    public void ResetLoadSceneIndex() => loadingSceneIndex = sceneSettings.mainIndex;

    public void LoadScene() => LoadScene(sceneSettings.mainIndex);

    public void LoadScene(int buildIndex)
    {
        loadingSceneIndex = buildIndex < 0 ? 1 : buildIndex;
        if (forceLoadBanner)
            LoadScene(loadBanner: true);
        else
            Scenes.Load(loadingSceneIndex);
    }

    public void LoadScene(bool loadBanner)
    {
        forceLoadBanner &= !loadBanner;
        Scenes.Load(loadBanner ? sceneSettings.bannerIndex : sceneSettings.mainIndex);
    }
}
