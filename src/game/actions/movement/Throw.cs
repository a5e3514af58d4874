namespace Glyphora.Actions;

/// <summary>The arc of something thrown from one point to another, over a given top.</summary>
public readonly struct Throw
{
    private readonly Vector2 from;
    private readonly Vector2 velocity;
    private readonly float gravity;

    public Throw(Vector2 from, Vector2 to, float top, float gravity)
    {
        (this.from, this.gravity) = (from, gravity);
        RisingTime = MathF.Sqrt(2 * MathF.Abs(top - from.Y) / gravity);
        Duration = RisingTime + MathF.Sqrt(2 * MathF.Abs(top - to.Y) / gravity);
        velocity = new(Duration > 0 ? (to.X - from.X) / Duration : 0, RisingTime * gravity);
    }

    public float RisingTime { get; }

    public float Duration { get; }

    /// <summary>An arc that tops out halfway between its target and the top of the screen.</summary>
    public static Throw High(Vector3 from, Vector3 to, float gravity) =>
        new((Vector2)from, (Vector2)to, (Camera.Main!.Transform.Position.Y + ScreenView.HalfHeight + to.Y) / 2, gravity);

    public Vector3 At(float seconds, float z) =>
        new(from.X + velocity.X * seconds, from.Y + (velocity.Y - gravity * seconds / 2) * seconds, z);
}
