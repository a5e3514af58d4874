using Glyphora;

namespace StateMachineActions;

/// <summary>Stores half the size of the main camera's view, its aspect and its position.</summary>
public sealed class GetMainCameraParam : StateAction
{
    public Var<float> XSize = new(), YSize = new(), aspect = new();
    public Var<Vector3> Pos = new();

    protected override void OnEnter()
    {
        (XSize.Value, YSize.Value, aspect.Value) = (ScreenView.HalfWidth, ScreenView.HalfHeight, ScreenView.Aspect);
        Pos.Value = Camera.Main!.Transform.Position;
        Finish();
    }
}
