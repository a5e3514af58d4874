using System.Collections;
using KTools.Scripts.Services;
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Extensions.Engine;

namespace Glyphora.UI;

/// <summary>The back key: in a game it goes home, elsewhere it asks whether to quit.</summary>
public sealed class EscButtonHandle : Behaviour
{
    private static readonly Vector3 ExitViewPlace = new(0, 0, 1000);

    private SceneObject? _exitViewObj;
    private bool _isEscClicked;

    protected override void OnUpdate()
    {
        if (!Input.GetKeyUp(Key.Escape) || _isEscClicked || AppState.instance.uiViewMode != 0)
            return;

        if (Scenes.Find(HomeButtonController.ObjectName) is { } home)
            StartRoutine(GoHome(home.GetInParents<HomeButtonController>()));
        // A screen that is being left asks nothing more; a game chosen on the map starts its fade a second later.
        else if (!_exitViewObj.IsAlive() && !KTFader.IsCovering && !GameIconsScript.GameChoosed)
            OpenExitView();
    }

    private IEnumerator GoHome(HomeButtonController? home)
    {
        if (home is not null)
            StartRoutine(home.ReturnToMainMenu());

        _isEscClicked = true;
        yield return Wait.Seconds(HomeButtonController.ReturnSeconds);

        _isEscClicked = false;
    }

    private void OpenExitView()
    {
        // The view listens to the same key, and would close in the frame that opened it.
        Input.Reset();
        var container = Camera.Main?.Transform.GetChild(0);
        _exitViewObj = Resources.Load<SceneObject>("UI/exitForm")
            ?.Clone(container, prepare: view => view.At(ExitViewPlace).Scaled(1));
        _exitViewObj?.SetActive(true);
    }
}
