namespace Glyphora;

/// <summary>Lets the main camera show a canvas.</summary>
public sealed class CanvasCameraSetter : Component
{
    public Canvas canvas = null!;

    protected override void OnCreate() => canvas.WorldCamera = Camera.Main;
}
