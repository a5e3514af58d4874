using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Extensions.Engine;

/// <summary>
/// The back key of a screen run by graphs: it presses "ButtonHome" once or, without one, asks whether to leave.
/// </summary>
public sealed class UIViewRecognizer : Behaviour
{
    public SceneObject? exitView;

    private SceneObject? _exitViewObj;
    private bool isEscClicked;

    protected override void OnUpdate()
    {
        if (!Input.GetKeyUp(Key.Escape) || isEscClicked || AppState.instance.uiViewMode != 0)
            return;

        if (Scenes.Find("ButtonHome") is { ActiveInHierarchy: true } home)
        {
            StateMachine.SendTo(home, "Interface/HOMECkick");
            isEscClicked = true;
        }
        else if (!_exitViewObj.IsAlive() && Camera.Main?.Transform is { } camera)
        {
            var place = (camera.Position + camera.Forward * 10) with { Z = -9900 };
            _exitViewObj = exitView?.Clone(prepare: view => view.At(place));
        }
    }
}
