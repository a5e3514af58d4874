using Glyphora;

namespace Assets.Scripts.Larko;

/// <summary>Moves a point out of the banner's way, if there is a banner. Each entry moves it again.</summary>
public sealed class ChangePositionOnBannerEnableByVector3 : StateAction
{
    public Var<Vector3> Vector3 = new();
    public Var<Vector3> icncrementPosition = new();

    protected override void OnEnter()
    {
        if (ZuliAdSettings.BannerEnable)
            Vector3.Value += icncrementPosition.Value;
        Finish();
    }
}
