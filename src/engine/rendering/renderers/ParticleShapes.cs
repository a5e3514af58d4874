namespace Quil.Engine;

/// <summary>The outline of a particle.</summary>
public enum ParticleShape
{
    Star,
    Sparkle,
    Circle,

    /// <summary>A slip of paper that flutters as it spins.</summary>
    Confetti,
}

/// <summary>The rims of the particle shapes, one unit across, each to be filled as a fan from its centre.</summary>
internal static class ParticleShapes
{
    private static readonly Vector2[][] Rims =
    [
        Radial(10, innerRadius: 0.25f),
        Radial(8, innerRadius: 0.14f),
        Radial(16, innerRadius: 0.5f),
        [new(-0.5f, -0.3f), new(-0.5f, 0.3f), new(0.5f, 0.3f), new(0.5f, -0.3f)],
    ];

    public static ReadOnlySpan<Vector2> RimOf(ParticleShape shape) => Rims[(int)shape];

    private static Vector2[] Radial(int corners, float innerRadius) =>
    [
        .. Enumerable.Range(0, corners).Select(i =>
            new Vector2(MathF.Sin(MathF.Tau * i / corners), MathF.Cos(MathF.Tau * i / corners))
            * (i % 2 == 0 ? 0.5f : innerRadius)),
    ];
}
