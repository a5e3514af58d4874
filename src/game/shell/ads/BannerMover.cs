using Quil.Platform.Scripts.EngineExtensions;

namespace Glyphora;

/// <summary>Holds its object at one world height with a banner, and at another without.</summary>
public sealed class BannerMover : Behaviour
{
    public float PhoneOffset;
    public float TabletOffset;
    public float DefaultPosition;

    public static bool NeedToMove => ZuliAdSettings.BannerEnable;

    internal static bool IsTablet => ScreenView.Aspect < 1.5f;

    public float Offset { get; private set; }

    protected override void OnCreate() => Offset = IsTablet ? TabletOffset : PhoneOffset;

    protected override void OnUpdate() => Transform.SetYPosition(NeedToMove ? Offset : DefaultPosition);
}
