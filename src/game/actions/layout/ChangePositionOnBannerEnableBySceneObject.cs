using Glyphora;

namespace Assets.Scripts.Larko;

/// <summary>Moves an object out of the banner's way, if there is a banner. Each entry moves it again.</summary>
public sealed class ChangePositionOnBannerEnableBySceneObject : StateAction
{
    public Var<SceneObject?> SceneObject = new();
    public Var<Vector3> icncrementPosition = new();

    protected override void OnEnter()
    {
        if (ZuliAdSettings.BannerEnable)
            Target(SceneObject)?.Transform.Position += icncrementPosition.Value;
        Finish();
    }
}
