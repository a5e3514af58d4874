using Glyphora;
using Glyphora.Actions;

namespace StateMachineActions;

/// <summary>Puts the cloud at the top of the right half of the screen, in front of the bubbles.</summary>
public sealed class MoveCloudToCenter : StateAction
{
    public Var<SceneObject?>? cloudSceneObject;

    protected override void OnEnter()
    {
        if (Target(cloudSceneObject) is { } cloud)
            cloud.Transform.Position = new(ScreenView.HalfWidth / 2, ScreenView.HalfHeight - cloud.Extents().Y / 1.85f, -5010);
        Finish();
    }
}
