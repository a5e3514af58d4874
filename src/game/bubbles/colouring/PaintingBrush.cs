using Quil.ToolKit.LegacyInput;

namespace Glyphora.Bubbles;

/// <summary>The brush that stands in the bucket, and flies to the child's finger while that paints.</summary>
public sealed class PaintingBrush : Behaviour
{
    /// <summary>The share of the way that is left after a second.</summary>
    private const float LagToFinger = 1e-16f, LagToBucket = 0.002f;

    private const float Depth = -7000;

    /// <summary>It waits this long for the next stroke before it goes back.</summary>
    private const float Patience = 1.2f;

    private float idleTime = Patience;
    private Vector3 finger;
    private float lean;

    /// <summary>Off, it stays at the bucket.</summary>
    public bool FollowsFinger { get; set; }

    internal static PaintingBrush Build(SceneObject stage) =>
        stage.Art("bubbles/brush").Scaled(0).Inactive().Add<PaintingBrush>();

    protected override void OnEnable() => Transform.Position = BubbleRound.Current.Bucket.Mouth;

    protected override void OnLateUpdate()
    {
        idleTime += Time.Delta;
        if (FollowsFinger && InputMT.GetMouseButton(0))
            (idleTime, finger) = (0, Camera.Main!.ScreenToWorld(InputMT.mousePosition));

        var isHeld = idleTime < Patience;
        var goal = (isHeld ? finger : BubbleRound.Current.Bucket.Mouth) with { Z = Depth };
        var share = 1 - MathF.Pow(isHeld ? LagToFinger : LagToBucket, Time.Delta);
        var tilt = isHeld ? -32 - Maths.Clamp((goal.X - Transform.Position.X) / 4, -20, 20) : -14 + 5 * MathF.Sin(3 * Time.Now);
        lean = Maths.MoveTowards(lean, tilt, 240 * Time.Delta);
        SceneObject.At(Vector3.Lerp(Transform.Position, goal, share) with { Z = Depth }).Turned(lean)
            .Scaled(Maths.Lerp(Transform.LocalScale.X, 0.8f, share));
    }
}
