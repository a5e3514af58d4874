using Glyphora;

namespace Assets.Scripts.Larko;

/// <summary>Starts its object at one of three scales and places, by the shape of the screen.</summary>
public sealed class SetScaleDependsOnApsect : Behaviour
{
    private static readonly Vector3 InFront = new(0, 0, -9950);

    public Vector3 iPhoneScale = Vector3.One, iPhonePosition = InFront;
    public Vector3 iPhone5Scale = Vector3.One, iPhone5Position = InFront;
    public Vector3 iPadScale = Vector3.One, iPadPosition = InFront;

    protected override void OnStart() => (Transform.LocalScale, Transform.LocalPosition) = ScreenView.Aspect switch
    {
        >= 1.75f => (iPhone5Scale, iPhone5Position),
        >= 1.6f => (iPhoneScale, iPhonePosition),
        _ => (iPadScale, iPadPosition),
    };
}
