namespace Assets.Scripts.Larko;

/// <summary>Lets a balloon's body sway around its place, and breathe.</summary>
public sealed class CircleMovement : Behaviour
{
    /// <summary>The sideways sway is this many times smaller and slower.</summary>
    private const float Sideways = 2.5f;

    private float baseScale;
    private float size;
    private float speed;
    private float breath;
    private float breathSpeed;

    protected override void OnStart()
    {
        baseScale = Transform.LocalScale.X;
        (size, speed) = (Chance.Range(400f, 500) * (Chance.Value > 0.8f ? -1 : 1), Chance.Range(0.6f, 1.3f));
        (breath, breathSpeed) = (Chance.Range(0.02f, 0.04f), Chance.Range(1f, 2));
    }

    protected override void OnUpdate()
    {
        var angle = Time.Now * speed;
        Transform.LocalScale = Vector3.One * (baseScale + breath * MathF.Sin(Time.Now * breathSpeed));
        Transform.LocalPosition = new Vector3(-MathF.Sin(angle / Sideways) / Sideways, MathF.Cos(angle)) * size;
    }
}
