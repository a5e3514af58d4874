using System.Collections;
using Quil.ToolKit.ApplicationSettings.AppScene;
using Quil.ToolKit.Configurations;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.LegacyDrawing;

namespace Glyphora;

/// <summary>Loads the main scene once the animation beside it has ended. Later visits skip the animation.</summary>
public sealed class LoadScene : Behaviour
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>Activated in the loader's last frame but one, for work that would make its picture stutter.</summary>
    public SceneObject? lastWork;

    /// <summary>Stepped through in the frames of the waits, for work that the next scene would otherwise do at once.</summary>
    public Func<IEnumerable<int>>? workAhead;

    /// <summary>
    /// Most steps only look whether a worker is done, and one that unpacks costs a millisecond or two, so that the loader's
    /// frames stay light and its beads bounce smoothly; a step every few frames reached only the first of the logo's letters
    /// in the waits, and the logo's first frame unpacked the others.
    /// </summary>
    private const int StepsAheadPerFrame = 16;

    [Inject]
    private SceneSettings _sceneSettings = null!;

    [Inject]
    private AppSceneManager _appSceneManager = null!;

    private bool _isLoadingLevel;
    private ClipPlayer? _thisAnim;

    protected override void OnCreate()
    {
        _thisAnim = Get<ClipPlayer>();
        if (Game.IsFirstRun || _thisAnim is null)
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
        void StepAhead()
        {
            for (var step = 0; step < StepsAheadPerFrame && ahead.MoveNext(); step++)
            {
            }
        }

        if (Game.IsFirstRun)
        {
            Game.IsFirstRun = false;
            yield return Wait.Seconds(AppConfig.TimeWaitFinishing, StepAhead);
        }
        else
        {
            RuntimeAssets.FreeUnused();
        }

        yield return Wait.Seconds(AppConfig.TimeWaitFinishing, StepAhead);

        // It has a frame to itself: the next scene's building would stall the same frame.
        if (lastWork.OrNull() is { } work)
        {
            work.SetActive(true);
            yield return null;
        }

        _appSceneManager.LoadScene(_sceneSettings.mainIndex);
    }

    private sealed class State
    {
        public bool IsFirstRun = true;
    }
}
