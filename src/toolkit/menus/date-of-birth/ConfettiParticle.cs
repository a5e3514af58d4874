/*
 * Moves one piece through the bounds that ConfettiParticles keeps up to date. Each Update first
 * uses up the starting delay, then shifts and turns the piece, and Reset sends it back with a new
 * place, speed and spin once it has left.
 */
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.StandardMenus.Shared;

namespace Quil.ToolKit.DateOfBirth;

/// <summary>One piece of confetti.</summary>
public sealed class ConfettiParticle
{
    private readonly Transform transform;
    private readonly ConfettiParticles settings;
    private readonly float radius;
    private float delay;
    private Vector2 speed;
    private float spin;

    public ConfettiParticle(Transform transform, ConfettiParticles settings, float delay)
    {
        (this.transform, this.settings, this.delay, radius) = (transform, settings, delay, CalculateRadius(transform));
        Reset();
    }

    /// <summary>
    /// Only the height counts, so sideways drift never restarts a piece. Reset places it one radius
    /// beyond the edge and the limit here is two; with a single radius a fresh piece could count as
    /// outside at once. For a half height of 768 and a radius of 25 it starts at 793 and is outside
    /// past 818.
    /// </summary>
    public bool IsOutside =>
        Math.Abs(transform.LocalPosition.Y - settings.Bounds.Center.Y) > settings.Bounds.Extents.Y + 2 * radius;

    /// <summary>
    /// Measured in the parent's space, the same one that LocalPosition uses.
    /// </summary>
    public static float CalculateRadius(Transform transform)
    {
        var bounds = default(Bounds);
        transform.UpdateBounds(transform.Parent?.WorldToLocal ?? Matrix4x4.Identity, ref bounds, useVertices: false);
        return bounds.Extents.Length;
    }

    public void Update(float deltaTime)
    {
        // Reset does not restore the delay, so a piece waits only before its first run.
        delay -= deltaTime;
        if (delay > 0)
            return;

        transform.LocalPosition += (Vector3)(speed * deltaTime);
        transform.LocalRotation *= Quaternion.Euler(0, 0, spin * deltaTime);
        if (IsOutside)
            Reset();
    }

    /// <summary>Starts afresh, just beyond the edge that the confetti comes from.</summary>
    public void Reset()
    {
        var (min, max) = (settings.Bounds.Min, settings.Bounds.Max);
        transform.SceneObject.Place(Chance.Range(min.X, max.X), settings.Speed.Y < 0 ? max.Y + radius : min.Y - radius);
        // With a speed of -220 and a range of 70, a piece falls at between 150 and 290 units per
        // second.
        speed = settings.Speed + new Vector2(Spread(settings.SpeedRange.X), Spread(settings.SpeedRange.Y));
        spin = Spread(settings.SpinRange);

        static float Spread(float range) => Chance.Range(-range, range);
    }
}
