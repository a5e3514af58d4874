using System.Collections;
using Glyphora;
using Glyphora.Actions;

/// <summary>A rocket: it waits, flies nose first to its point, and is gone a moment later.</summary>
public sealed class Raketa_Controller : Behaviour
{
    public const float FlightSeconds = 11f / 12;

    private const float Gravity = 17000;
    private const float CameraDistance = 1000;
    private const float Afterlife = 0.35f;

    public float WaitTime;
    public Vector3 PosTo;
    public Vector3 ScaleTo;

    /// <summary>Where it flies once it has left the pad; without one, just in front of the camera.</summary>
    public float? FlightDepth;

    /// <summary>Flies in one arc, not in a chain of half circles.</summary>
    public bool parabola;
    public float radius;
    public int numOfHalfs;

    private Vector3 pos;
    private Vector3 scale;
    private Throw arc;
    private HalfCircles loops;

    /// <summary>Degrees clockwise from straight up.</summary>
    public static float anglePoint(Vector2 direction) => Maths.Repeat(MathF.Atan2(direction.X, direction.Y) * Maths.Rad2Deg, 360);

    protected override void OnStart()
    {
        (pos, scale) = (Transform.Position, Transform.LocalScale);
        arc = Throw.High(pos, PosTo, Gravity);
        loops = new(pos, PosTo, radius, numOfHalfs);
        StartRoutine(Fly());
    }

    private IEnumerator Fly()
    {
        yield return Wait.Seconds(WaitTime);
        Get<AudioSource>()?.Enabled = true;
        Get<ClipController>()?.Enabled = true;
        for (var elapsed = 0f; elapsed < FlightSeconds; elapsed += Time.Delta)
        {
            Place(elapsed);
            yield return Wait.EndOfFrame;
        }

        Place(FlightSeconds);
        SceneObject.Destroy(Afterlife);
    }

    private void Place(float elapsed)
    {
        var progress = elapsed / FlightSeconds;
        var place = parabola ? arc.At(progress * arc.Duration, pos.Z) : loops.At(progress);
        if (progress > 0.25f)
            place.Z = FlightDepth ?? Camera.Main!.Transform.Position.Z + CameraDistance;

        Transform.Rotation = Quaternion.Euler(0, 0, -anglePoint((Vector2)(place - Transform.Position)));
        Transform.Position = place;
        Transform.LocalScale = Vector3.Lerp(scale, ScaleTo, parabola ? progress : elapsed);
    }
}
