using Quil.ToolKit.StandardMenus.Shared;

namespace Glyphora.Ending;

/// <summary>Small bursts of joy, which tidy themselves away.</summary>
public static class Sparkles
{
    /// <summary>No particle of a burst lives longer.</summary>
    private const float Lifetime = 1.4f;

    public static Color[] Gold { get; } = [Palette.Yellow, Color.Hex(0xffbf2e), Color.White];

    public static Color[] Rainbow { get; } =
        [Palette.Red, Palette.Orange, Palette.Yellow, Palette.Green, Palette.Blue, Palette.Purple, Color.Hex(0xff6fa8)];

    /// <summary>Throws golden stars about 250 units from a point, times the scale.</summary>
    public static SceneObject Burst(Vector3 place, float scale = 1, Color[]? colours = null,
        ParticleShape shape = ParticleShape.Star) =>
        Spot(place).Scaled(scale).WithBurst(shape, colours ?? Gold, count: 14, reach: 250, size: 75);

    /// <summary>A flower of stars in one colour, with a heart of another and a glitter of white.</summary>
    public static void Firework(Vector3 place)
    {
        var flower = Spot(place).WithBurst(ParticleShape.Star, [Chance.Pick(Rainbow)], count: 18, reach: 680, size: 100);
        flower.Child("Heart").WithBurst(ParticleShape.Circle, [Chance.Pick(Rainbow)], count: 8, reach: 400, size: 38);
        flower.Child("Glitter").WithBurst(ParticleShape.Sparkle, Gold, count: 6, reach: 540, size: 90);
    }

    /// <summary>Makes an object throw particles once, when it comes to life.</summary>
    public static SceneObject WithBurst(this SceneObject source, ParticleShape shape, Color[] colours, int count, float reach,
        float size) =>
        source.With<ParticleSystem>(particles =>
        {
            (particles.Shape, particles.Colors, particles.Burst, particles.PlayOnEnable) = (shape, colours, count, true);
            (particles.Drag, particles.Gravity) = (4.5f, new(0, -450));
            particles.Speed = new Vector2(0.7f, 1) * (reach * particles.Drag);
            particles.Size = new Vector2(0.6f, 1) * size;
            particles.Lifetime = new Vector2(0.7f, 1) * MathF.Min(0.45f + reach / 550, Lifetime);
        });

    private static SceneObject Spot(Vector3 place)
    {
        var spot = new SceneObject(nameof(Sparkles)).At(place);
        spot.Destroy(Lifetime);
        return spot;
    }
}
