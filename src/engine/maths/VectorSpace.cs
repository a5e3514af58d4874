/*
 * Runs vector algorithms as generic methods over structs that supply the operators, lengths, Zero
 * and Dot. The static abstract members let T.Dot and T.Zero resolve by type, without an instance.
 * No state is kept here: SmoothDamp updates the caller's velocity by reference and needs the same
 * variable back at the next step.
 */
using System.Numerics;

namespace Quil.Engine;

/// <summary>What the algorithms of <see cref="VectorSpace"/> need of a vector type.</summary>
internal interface IVectorSpace<T> :
    IAdditionOperators<T, T, T>, ISubtractionOperators<T, T, T>,
    IMultiplyOperators<T, float, T>, IDivisionOperators<T, float, T>
    where T : struct, IVectorSpace<T>
{
    static abstract T Zero { get; }

    float Length { get; }

    float LengthSquared { get; }

    static abstract float Dot(T a, T b);
}

/// <summary>The steps, springs and angles that the vectors of every dimension share, written once.</summary>
internal static class VectorSpace
{
    public static T MoveTowards<T>(T current, T target, float maxDistance) where T : struct, IVectorSpace<T>
    {
        var offset = target - current;
        var distance = offset.Length;
        // The test for zero matters when maxDistance is negative: without it, equal points would
        // divide zero by zero.
        return distance == 0 || distance <= maxDistance ? target : current + offset / distance * maxDistance;
    }

    public static T ClampLength<T>(T v, float maxLength) where T : struct, IVectorSpace<T> =>
        v.LengthSquared > maxLength * maxLength ? v / v.Length * maxLength : v;

    public static T Reflect<T>(T direction, T normal) where T : struct, IVectorSpace<T> =>
        direction - normal * (2 * T.Dot(direction, normal));

    public static float Angle<T>(T from, T to) where T : struct, IVectorSpace<T>
    {
        var lengths = MathF.Sqrt(from.LengthSquared * to.LengthSquared);
        // Rounding can push the cosine of parallel vectors just past 1, where Acos gives NaN,
        // hence the clamp.
        return lengths < 1e-15f ? 0 : MathF.Acos(Maths.Clamp(T.Dot(from, to) / lengths, -1, 1)) * Maths.Rad2Deg;
    }

    public static T SmoothDamp<T>(T current, T target, ref T velocity, float smoothTime, float maxSpeed, float deltaTime)
        where T : struct, IVectorSpace<T>
    {
        var (omega, decay, reach) = Maths.Damping(smoothTime, maxSpeed, deltaTime);
        var change = ClampLength(current - target, reach);
        var step = (velocity + change * omega) * deltaTime;
        velocity = (velocity - step * omega) * decay;
        var result = current - change + (change + step) * decay;
        // Positive only once the result has passed the target: from 0 to 10, a result of 9 gives
        // 10 * -1 and stands, while 11 gives 10 * 1 and is replaced by the target, at rest.
        if (T.Dot(target - current, result - target) <= 0)
            return result;

        velocity = T.Zero;
        return target;
    }
}
