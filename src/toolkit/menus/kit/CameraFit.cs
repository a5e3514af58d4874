namespace Quil.ToolKit.StandardMenus.Shared;

/// <summary>Keeps a dialog in the middle of the main camera's view and as large as fits, wherever its parent is.</summary>
public sealed class CameraFit : Behaviour
{
    protected override void OnEnable() => OnLayOut();

    protected override void OnLayOut()
    {
        if (Camera.Main is not { } camera || Transform.Parent?.LossyScale is not { X: not 0, Y: not 0 } outer)
            return;

        var scale = DialogFittingOptions.ScaleToFit(camera, DialogKit.View.Size);
        Transform.LocalPosition = Transform.Parent.InverseTransformPoint(camera.Transform.Position) with { Z = 0 };
        Transform.LocalScale = new Vector3(scale / outer.X, scale / outer.Y, 1);
    }
}
