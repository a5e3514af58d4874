/*
 * Lays a meadow and adds the props that suit the given flight. Build picks the set: a fair for
 * balloons, sweets for jellies, a rainbow and pond for clouds, and a pond with rising bubbles for
 * any other value. The helpers hang everything under the meadow, and still art goes through Prop,
 * which takes it from one folder.
 */
using Assets.Scripts.Larko;

namespace Glyphora.Bubbles;

/// <summary>The meadow, dressed differently for each style of flight.</summary>
internal static class BubbleScenery
{
    /// <summary>
    /// Props on the ground are placed relative to this, so they move with it; the pond, for
    /// instance, lies at -200 - 235 = -435.
    /// </summary>
    private const float Horizon = -200;

    public static void Build(SceneObject stage, TypeOfGame flight)
    {
        var meadow = stage.Meadow(Horizon);
        switch (flight)
        {
            case TypeOfGame.BalloonsGame:
                Fair(meadow);
                break;
            case TypeOfGame.JellyGame:
                Sweets(meadow);
                break;
            case TypeOfGame.CloudGame:
                Prop(meadow, "rainbow", -120, Horizon - 260, Scenery.SkyDepth - 20).Scaled(0.95f);
                Pond(meadow);
                break;
            default:
                Pond(meadow);
                Fizz(meadow);
                break;
        }
    }

    private static void Pond(SceneObject meadow) =>
        Prop(meadow, "pond", 330, Horizon - 235, Scenery.HillsDepth - 100).Scaled(0.85f);

    /// <summary>Tiny bubbles that rise from the pond.</summary>
    private static void Fizz(SceneObject meadow) => meadow.Child("Fizz").At(330, Horizon - 235, Scenery.NearestDepth)
        .With<ParticleSystem>(fizz =>
        {
            (fizz.Shape, fizz.Colors) = (ParticleShape.Circle, [Color.White.WithAlpha(0.6f)]);
            // Without the loop the fizz would end; with it, bubbles keep rising for the whole
            // round.
            fizz.Loop = fizz.PlayOnEnable = true;
            (fizz.Burst, fizz.Rate, fizz.Drag, fizz.Area) = (4, 3, 0, new(700, 80));
            (fizz.Direction, fizz.Speed, fizz.Size, fizz.Lifetime) = (new(75, 115), new(70, 150), new(20, 55), new(3, 6));
        });

    private static void Fair(SceneObject meadow)
    {
        // Three lengths side by side, at x -1120, 0 and 1120, fixed 10 units above the standard
        // top edge.
        for (var i = -1; i <= 1; i++)
            Prop(meadow, "bunting", 1120 * i, ScreenView.StandardHalfHeight + 10, Scenery.NearestDepth).Bobbing(6, period: 3);

        foreach (var (x, y, scale) in
            (ReadOnlySpan<(float, float, float)>)[(-620, 190, 0.9f), (380, 110, 0.55f), (1350, 260, 0.7f)])
        {
            // Speed follows scale, so small airships seem farther off: at 0.9 one drifts at -12.6,
            // at 0.55 only at -7.7.
            Prop(meadow, "airship", x, y, Scenery.HillsDepth + 100).Scaled(scale).Bobbing(24, period: 7)
                .With<Drift>(drift => drift.Speed = -14 * scale);
        }
    }

    private static void Sweets(SceneObject meadow)
    {
        // The meadow brings its own sky, which must be gone at once, before the pastel one is
        // added, or the two would overlap.
        meadow.Descendant("Sky").DestroyNow();
        meadow.Sky(Color.Hex(0xcfc6ff), Color.Hex(0xffe6ee));
        ReadOnlySpan<(string Art, float X, float Y, float Scale)> sweets =
        [
            ("lollipop", -620, -110, 0.85f), ("cane", -330, -90, 0.6f), ("lollipop", 250, -70, 0.5f), ("cane", 690, -170, 0.9f),
            ("gumdrop", -470, -170, 0.8f), ("gumdrop", 480, -260, 1), ("gumdrop", 60, -150, 0.6f), ("lollipop", 1330, -330, 0.9f),
        ];
        // Depth falls with height, so lower sweets stand in front of higher ones: y -110 gives
        // -310 / 8 = -38.75, and y -330 gives -530 / 8 = -66.25.
        foreach (var (art, x, y, scale) in sweets)
            Prop(meadow, art, x, Horizon + y, Scenery.NearestDepth + 200 + (Horizon + y) / 8).Scaled(scale).Swaying(2);
    }

    private static SceneObject Prop(SceneObject meadow, string art, float x, float y, float z) =>
        meadow.Art($"bubbles/props/{art}").At(x, y, z);
}
