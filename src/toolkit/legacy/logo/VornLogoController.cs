using System.Collections;
using Quil.ToolKit.ApplicationSettings.AppScene;
using Quil.ToolKit.Configurations;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.LegacyDrawing;
using Quil.ToolKit.StandardMenus;

namespace Quil.Legacy.ToolKit;

/// <summary>Loads the main scene when the studio logo's clip has ended. Only the first visit of a run plays the clip.</summary>
public sealed class VornLogoController : Behaviour
{
    private static Kept Game => GameInstance.Current.Get<Kept>();

    private bool _isLoadingLevel;
    private ClipPlayer? _thisAnim;
    private AppSceneManager appSceneManager = null!;

    protected override void OnCreate()
    {
        appSceneManager = Container.Project.Resolve<AppSceneManager>();
        _thisAnim = Get<ClipPlayer>();
        if (Game.IsFirstRun || _thisAnim is null)
            return;

        // The player may not have had its turn to start yet.
        _thisAnim.PlayAtStart = false;
        _thisAnim.Stop();
    }

    protected override void OnUpdate()
    {
        if (!_isLoadingLevel && _thisAnim.IsAlive() && !_thisAnim.IsPlaying)
            StartRoutine(LoadMainScene());
    }

    private IEnumerator LoadMainScene()
    {
        (_thisAnim, _isLoadingLevel) = (null, true);
        if (!Game.IsFirstRun)
            RuntimeAssets.FreeUnused();
        Game.IsFirstRun = false;
        yield return null;

        // Asking for the state starts the services, which then get a moment before the main scene needs them.
        _ = App.State;
        yield return Wait.Seconds(AppConfig.TimeWaitRunServices);
        appSceneManager.LoadScene();
    }

    private sealed class Kept
    {
        public bool IsFirstRun = true;
    }
}
