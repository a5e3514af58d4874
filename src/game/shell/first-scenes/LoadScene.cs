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

    /// <summary>
    /// Stepped through in the waits, for work that the next scene would otherwise do at once. A step yields about what it cost,
    /// in bytes, as preparing a bundle's asset does, and nothing while it waits for a worker.
    /// </summary>
    public Func<IEnumerable<int>>? workAhead;

    /// <summary>
    /// The loader's own frames stay light, so that its beads bounce smoothly: the work goes on in every other frame, and there
    /// only until it has gone through about this many bytes, a millisecond's worth, or has to wait for a worker.
    /// </summary>
    private const int FramesPerStepAhead = 2, BytesPerStepAhead = 16 << 10;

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
        using var ahead = (workAhead?.Invoke() ?? []).GetEnumerator();
        var frame = 0;
        void StepAhead()
        {
            if (++frame % FramesPerStepAhead != 0)
                return;

            // A step that costs nothing waits for a worker, which the next frames leave alone.
            var done = 0;
            while (done < BytesPerStepAhead && ahead.MoveNext() && ahead.Current > 0)
                done += ahead.Current;
        }

        if (_isFirstRun)
        {
            _isFirstRun = false;
            yield return Wait.Seconds(AppConfig.TimeWaitFinishing, StepAhead);
        }
        else
        {
            RuntimeAssets.FreeUnused();
        }

        yield return Wait.Seconds(AppConfig.TimeWaitFinishing, StepAhead);

        lastWork.OrNull()?.SetActive(true);
        _appSceneManager.LoadScene(_sceneSettings.mainIndex);
    }
}
