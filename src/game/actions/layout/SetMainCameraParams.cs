namespace Assets.Scripts.Larko;

/// <summary>Gives the main camera the size that the games are laid out for.</summary>
public sealed class SetMainCameraParams : StateAction
{
    private const float HalfHeight = 768;

    /// <summary>Zero leaves it as it is.</summary>
    public Var<float> fieldOfView = new();

    protected override void OnEnter()
    {
        var camera = Camera.Main!;
        if (camera.OrthographicSize != 0)
            camera.OrthographicSize = HalfHeight;
        if (fieldOfView.Value != 0)
            camera.FieldOfView = fieldOfView;
        Finish();
    }
}
