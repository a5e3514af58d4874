using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.DateOfBirth;

/// <summary>Lets the children of an object drift through a camera's view, again and again.</summary>
public sealed class ConfettiParticles
{
    public Transform Parent = null!;

    /// <summary>The seconds by which the last piece starts after the first.</summary>
    public float Delay;
    public Vector2 Speed;

    /// <summary>The most by which a piece's speed differs, either way.</summary>
    public Vector2 SpeedRange;

    /// <summary>In degrees per second, either way.</summary>
    public float SpinRange;

    private Camera? camera;
    private ConfettiParticle[] particles = [];

    public Bounds Bounds { get; private set; }

    public void Initialize(Camera? viewer)
    {
        camera = viewer;
        UpdateBounds();
        particles = [.. Parent.Children.Select((piece, i) => new ConfettiParticle(piece, this, Delay * i / Parent.ChildCount))];
    }

    public void Update()
    {
        UpdateBounds();
        foreach (var particle in particles)
            particle.Update(Time.Delta);
    }

    public void UpdateBounds()
    {
        if (camera.IsAlive())
            Bounds = new Bounds(Vector3.Zero, new Vector3(camera.Aspect, 1, 0) * (2 * camera.OrthographicSize));
    }
}
