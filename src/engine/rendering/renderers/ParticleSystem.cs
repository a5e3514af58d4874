using System.Runtime.InteropServices;

namespace Quil.Engine;

/// <summary>
/// Throws small shapes that pop up, fly, spin and shrink away. They live in the object's local space, so they follow its
/// place and scale. A <see cref="Vector2"/> setting is a range, from X to Y, that each particle draws from.
/// </summary>
public sealed class ParticleSystem : GeneratedRenderer
{
    public ParticleShape Shape;
    public Color[] Colors = [Color.White];
    public bool PlayOnEnable;
    public bool Loop;

    /// <summary>The seconds for which one round emits.</summary>
    public float Duration = 1;

    /// <summary>Particles thrown at once when a round starts.</summary>
    public int Burst = 16;

    /// <summary>Particles a second during a round.</summary>
    public float Rate;

    public int MaxParticles = 500;
    public Vector2 Lifetime = new(0.6f, 1);
    public Vector2 Size = new(30, 60);
    public Vector2 Speed = new(200, 500);

    /// <summary>Degrees, anticlockwise from the x axis.</summary>
    public Vector2 Direction = new(0, 360);

    /// <summary>Degrees a second.</summary>
    public Vector2 Spin = new(-180, 180);

    /// <summary>Width and height of the box in which particles appear.</summary>
    public Vector2 Area;

    public Vector2 Gravity;

    /// <summary>How quickly the air slows a particle, per second.</summary>
    public float Drag = 2;

    private const float PopShare = 0.12f;
    private const float ShrinkShare = 0.35f;

    private readonly List<Particle> particles = [];
    private bool isEmitting;
    private float roundTime;
    private float due;

    // The seconds that frames left out of the pictures passed, which the next drawn frame moves the particles by.
    private float owed;

    /// <summary>While false, rounds go on but throw nothing.</summary>
    [Serialized]
    public bool EmissionEnabled
    {
        get;
        set
        {
            if (field != value)
                CatchUp();

            field = value;
        }
    } = true;

    public int ParticleCount => particles.Count;

    public bool IsPlaying => isEmitting || particles.Count > 0;

    protected internal override Matrix4x4 MeshToWorld => Transform.LocalToWorld;

    /// <summary>Starts a round.</summary>
    public void Play()
    {
        CatchUp();
        isEmitting = true;
        roundTime = 0;
        Emit(EmissionEnabled ? Burst : 0);
    }

    /// <summary>Ends the round; what is in the air flies on.</summary>
    public void Stop()
    {
        CatchUp();
        isEmitting = false;
    }

    public void Clear()
    {
        if (particles.Count > 0)
            Remake();

        particles.Clear();
    }

    public void Emit(int count)
    {
        CatchUp();
        if (count > 0 && particles.Count < MaxParticles)
            Remake();

        for (var i = 0; i < count && particles.Count < MaxParticles; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Draw(Direction)));
            particles.Add(new Particle
            {
                Position = new Vector2(Area.X * (Chance.Value - 0.5f), Area.Y * (Chance.Value - 0.5f)),
                Velocity = new Vector2(cos, sin) * Draw(Speed),
                Angle = Chance.Value * MathF.Tau,
                Spin = float.DegreesToRadians(Draw(Spin)),
                Size = Draw(Size),
                Lifetime = Math.Max(Draw(Lifetime), 0.01f),
                Color = Colors.Length > 0 ? Colors[Chance.Range(0, Colors.Length)] : Color.White,
            });
        }
    }

    /// <summary>
    /// Moves the particles on and throws those due. They are only seen, so a frame left out of the pictures moves nothing,
    /// and the next drawn frame moves them by the time of both and throws what both would have.
    /// </summary>
    internal override void Advance()
    {
        if (!DrawingRate.LeftOutOwing(ref owed, out var seconds))
            Step(seconds);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        owed = 0;
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        Clear();
    }

    /// <summary>
    /// Moves the particles on by the time that frames left out of the pictures owe, before a change of what is thrown, so
    /// that what comes after the change counts from it on.
    /// </summary>
    private void CatchUp()
    {
        var seconds = owed;
        owed = 0;
        if (seconds > 0)
            Step(seconds);
    }

    private void Step(float delta)
    {
        if (particles.Count > 0)
            Remake();

        var all = CollectionsMarshal.AsSpan(particles);
        var slowing = MathF.Exp(-Drag * delta);
        var alive = 0;
        foreach (ref var particle in all)
        {
            particle.Age += delta;
            particle.Velocity = (particle.Velocity * slowing) + (Gravity * delta);
            particle.Position += particle.Velocity * delta;
            particle.Angle += particle.Spin * delta;
            if (particle.Age < particle.Lifetime)
                all[alive++] = particle;
        }

        CollectionsMarshal.SetCount(particles, alive);
        if (isEmitting)
            ContinueRound(delta);
    }

    protected override void Generate(MeshBuilder builder, float rimReach)
    {
        var rim = ParticleShapes.RimOf(Shape);
        var middle = new Vector2(0.5f, 0.5f);
        Span<Vector2> corners = stackalloc Vector2[rim.Length];
        Span<Vector2> ways = stackalloc Vector2[rim.Length];
        foreach (var particle in particles)
        {
            var life = particle.Age / particle.Lifetime;
            var size = particle.Size * Math.Min(1, Math.Min(life / PopShare, (1 - life) / ShrinkShare));
            var flutter = Shape == ParticleShape.Confetti ? MathF.Cos(particle.Angle * 3) : 1;
            var (sin, cos) = MathF.SinCos(particle.Angle);
            var origin = new Vector3(particle.Position.X, particle.Position.Y, 0);
            var across = new Vector3(cos, sin, 0) * size;
            var up = new Vector3(-sin, cos, 0) * (size * flutter);
            for (var i = 0; i < rim.Length; i++)
                corners[i] = (Vector2)(origin + (across * rim[i].X) + (up * rim[i].Y));

            // The rim fades over the pixel across it where edges are smoothed.
            EdgeWays.AroundOutline(corners, ways, rimReach);
            var centre = builder.AddVertex(origin, particle.Color, middle);
            for (var i = 0; i < rim.Length; i++)
            {
                var corner = builder.AddVertex((Vector3)corners[i], particle.Color, rim[i] + middle, ways[i]);
                builder.AddTriangle(centre, corner, centre + 1 + ((i + 1) % rim.Length));
            }
        }
    }

    private static float Draw(Vector2 range) => float.Lerp(range.X, range.Y, Chance.Value);

    private void ContinueRound(float delta)
    {
        due += EmissionEnabled ? Rate * delta : 0;
        Emit((int)due);
        due %= 1;
        roundTime += delta;
        isEmitting = roundTime < Duration;
        if (!isEmitting && Loop)
        {
            // The next round began when this one ended, within the step.
            var over = roundTime - Duration;
            Play();
            roundTime = over;
        }
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Angle;
        public float Spin;
        public float Size;
        public float Age;
        public float Lifetime;
        public Color32 Color;
    }
}
