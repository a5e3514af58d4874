namespace Glyphora;

/// <summary>
/// The small endless motion of scenery, about the pose that its object was given. It serves the picture alone and follows
/// the clock, so a frame that is not drawn leaves it as it is, and the next drawn one poses it as if it had moved every frame.
/// </summary>
public sealed class AmbientMotion : Behaviour
{
    /// <summary>How far it leans each way.</summary>
    public float Degrees;

    /// <summary>How far it floats up and down.</summary>
    public float Bob;

    /// <summary>By what share it swells and shrinks.</summary>
    public float Breath;

    /// <summary>Degrees a second that it keeps turning by.</summary>
    public float Spin;

    public float Period = 4;

    private float restAngle;
    private Vector3 restScale;
    private float phase;
    private float lift;

    protected override void OnStart()
    {
        (restAngle, restScale) = (Transform.LocalEulerAngles.Z, Transform.LocalScale);

        // The phase follows the place, so that a breeze seems to pass over a meadow.
        phase = (Transform.Position.X + 3 * Transform.Position.Y) / -400;
    }

    protected override void OnUpdate()
    {
        if (DrawingRate.LeftOut)
            return;

        var wave = MathF.Sin(Time.SinceSceneLoad / Period * MathF.Tau + phase);
        if (Degrees != 0 || Spin != 0)
            SceneObject.Turned(restAngle + Degrees * wave + Spin * Time.SinceSceneLoad);

        if (Breath != 0)
            SceneObject.Scaled(restScale.X * (1 + Breath * wave), restScale.Y * (1 + Breath * wave), restScale.Z);

        if (Bob != 0)
        {
            Transform.LocalPosition += new Vector3(0, Bob * wave - lift, 0);
            lift = Bob * wave;
        }
    }
}
