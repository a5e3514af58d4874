namespace KTools.Scripts.Services;

/// <summary>Uncovers its scene from a colour.</summary>
public sealed class KTFadeStarter : Component
{
    public float FadeTime = 1;
    public Color Color = Color.White;

    protected override void OnCreate() => KTFader.FadeOut(FadeTime, Color);
}
