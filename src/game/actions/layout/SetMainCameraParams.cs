namespace Assets.Scripts.Larko;

/// <summary>Gives the main camera the size that the games are laid out for.</summary>
public sealed class SetMainCameraParams : StateAction
{
    private const float HalfHeight = 768;

    protected override void OnEnter()
    {
        var camera = Camera.Main!;
        if (camera.OrthographicSize != 0)
            camera.OrthographicSize = HalfHeight;

        Finish();
    }
}
