namespace Quil.ToolKit.LegacyDrawing;

/// <summary>On the picture of the hint hand: it swells in, shrinks away, and rocks a little around its fingertip.</summary>
public sealed class HintHandMotion : Behaviour
{
    private const float SecondsToAppear = 0.18f;
    private const float RockDegrees = 3;
    private const float RocksPerSecond = 1.2f;

    private DrawableHintAnimator? hand;
    private Vector3 fullScale;
    private float presence;

    protected override void OnStart() => (hand, fullScale) = (GetInParents<DrawableHintAnimator>(), Transform.LocalScale);

    protected override void OnLateUpdate()
    {
        presence = Maths.MoveTowards(presence, hand is { HandIsHidden: false } ? 1 : 0, Time.Delta / SecondsToAppear);
        Transform.LocalScale = fullScale * Maths.SmoothStep(0, 1, presence);
        Transform.LocalEulerAngles = new Vector3(0, 0, RockDegrees * MathF.Sin(Time.Now * RocksPerSecond * MathF.Tau));
        Get<Renderer>()?.Enabled = presence > 0;
    }
}
