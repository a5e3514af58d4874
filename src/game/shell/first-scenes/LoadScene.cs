using System.Collections;
using Quil.ToolKit.ApplicationSettings.AppScene;
using Quil.ToolKit.Configurations;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.LegacyDrawing;

namespace Glyphora;

/// <summary>Loads the main scene once the animation beside it has ended. Later visits skip the animation.</summary>
public sealed class LoadScene : Behaviour
{
    /// <summary>Activated in the loader's last frame, for work that would make its picture stutter.</summary>
    public SceneObject? lastWork;

    private static bool _isFirstRun = true;

    [Inject]
    private SceneSettings _sceneSettings = null!;

    [Inject]
    private AppSceneManager _appSceneManager = null!;

    private bool _isLoadingLevel;
    private ClipPlayer? _thisAnim;

    protected override void OnCreate()
    {
        _thisAnim = Get<ClipPlayer>();
        if (_isFirstRun || _thisAnim is null)
            return;

        _thisAnim.PlayAtStart = false;
        _thisAnim.Stop();
    }

    protected override void OnUpdate()
    {
        if (!_isLoadingLevel && _thisAnim is { IsPlaying: false })
            StartRoutine(Load());
    }

    private IEnumerator Load()
    {
        (_thisAnim, _isLoadingLevel) = (null, true);
        if (_isFirstRun)
        {
            _isFirstRun = false;
            yield return Wait.Seconds(AppConfig.TimeWaitFinishing);
        }
        else
        {
            RuntimeAssets.FreeUnused();
        }

        yield return Wait.Seconds(AppConfig.TimeWaitFinishing);

        lastWork.OrNull()?.SetActive(true);
        _appSceneManager.LoadScene(_sceneSettings.mainIndex);
    }
}
