using Quil.ToolKit.Extensions.Engine;

namespace Glyphora.MiniGames.SwimCatch;

/// <summary>Ties the swimmer to its world: a shadow or a ripple under it, and a trail of dust or bubbles behind.</summary>
public sealed class SwimmerWake : Behaviour
{
    /// <summary>The width that the marks are drawn at.</summary>
    private const float MarkWidth = 400;

    private Transform playerParent = null!;
    private SceneObject? mark;
    private SceneObject trail = null!;

    /// <summary>Where the trail begins, from -1 to 1 within the swimmer's box.</summary>
    private Vector2 source;

    public static void Build(SceneObject stage, SceneObject playerParent, SwimWorld world, bool rises)
    {
        var root = stage.Child("Wake").With<SwimmerWake>(out var wake);
        var isAfloat = world is SwimWorld.Sea or SwimWorld.Sky;
        wake.playerParent = playerParent.Transform;
        wake.mark = isAfloat ? null : root.Art(world == SwimWorld.Lake ? "swim/effects/wash" : "swim/effects/shadow");
        wake.source = rises ? new(0, -0.8f) : new(-0.7f, isAfloat ? -0.1f : -0.9f);
        wake.trail = root.Child("Trail").With<ParticleSystem>(trail =>
        {
            (trail.PlayOnEnable, trail.Loop, trail.Burst, trail.Rate, trail.Drag) = (true, true, 0, 9, 0);
            (trail.Size, trail.Speed, trail.Area) = (new(24, 56), new(280, 420), new(40, 40));
            trail.Direction = rises ? new(255, 285) : new(165, 182);
            (trail.Shape, trail.Colors) = (ParticleShape.Circle, [Color.White with { A = 0.6f }]);
        });
    }

    protected override void OnLateUpdate()
    {
        if (playerParent.ChildCount == 0 || playerParent.GetChild(0).Get<BoxCollider>() is not { } box)
            return;

        var (middle, half) = (box.Bounds.Center, box.Bounds.Extents);
        mark.OrNull()?.At(middle.X, middle.Y - half.Y + 12, Scenery.NearestDepth - 100).Scaled(1.8f * half.X / MarkWidth, 1);
        trail.At(middle.X + source.X * half.X, middle.Y + source.Y * half.Y, Scenery.NearestDepth - 200);
    }
}
