using System.Runtime.CompilerServices;

namespace Quil.Engine;

/// <summary>Position, angles and scale as nine numbers, in the order of <see cref="ClipChannel"/>.</summary>
[InlineArray(Count)]
internal struct PoseValues
{
    public const int Count = 9;
    public const int Angles = 3;
    public const int Scale = 6;

    private float first;

    /// <summary>The offsets, turns and stretches that change nothing.</summary>
    public static PoseValues Neutral
    {
        get
        {
            PoseValues values = default;
            values.Set(Scale, Vector3.One);
            return values;
        }
    }

    public readonly Vector3 Get(int start) => new(this[start], this[start + 1], this[start + 2]);

    public void Set(int start, Vector3 value) => (this[start], this[start + 1], this[start + 2]) = (value.X, value.Y, value.Z);
}

/// <summary>
/// A transform that clips drive, as a rest pose and what is laid over it. It is cloned with its player,
/// so a copy made in mid-motion still knows how it stands at rest.
/// </summary>
internal sealed class PosedNode
{
    public Transform Target = null!;
    public Vector3 RestPosition;
    public Vector3 RestAngles;
    public Vector3 RestScale;
    public Vector3 Offset;
    public Vector3 Turn;
    public Vector3 Stretch = Vector3.One;

    private PoseValues rest;
    private PoseValues overlay;
    private PoseValues fadeRest;
    private PoseValues fadeOverlay;
    private bool isFading;
    private Vector3 position;
    private Vector3 scale;
    private Quaternion rotation;
    private bool hasWritten;

    /// <summary>Starts a sample. Whatever others did to the transform since the last one becomes part of its rest pose.</summary>
    public void Begin()
    {
        if (!hasWritten || !Target.LocalPosition.Equals(position))
            RestPosition = (position = Target.LocalPosition) - Offset;
        if (!hasWritten || !Target.LocalRotation.Equals(rotation))
            RestAngles = (rotation = Target.LocalRotation).EulerAngles - Turn;
        if (!hasWritten || !Target.LocalScale.Equals(scale))
        {
            scale = Target.LocalScale;
            for (var axis = 0; axis < 3; axis++)
            {
                // Stretched to nothing, the scale no longer tells what it was at rest.
                if (Stretch[axis] != 0 || scale[axis] != 0)
                    RestScale[axis] = scale[axis] / (Stretch[axis] != 0 ? Stretch[axis] : 1);
            }
        }

        hasWritten = true;
        rest = Pack(RestPosition, RestAngles, RestScale);
        overlay = PoseValues.Neutral;
    }

    public void Set(ClipChannel channel, float value)
    {
        if (channel < ClipChannel.OffsetX)
            rest[(int)channel] = value;
        else if (channel < ClipChannel.StretchX)
            overlay[channel - ClipChannel.OffsetX] += value;
        else
            overlay[channel - ClipChannel.OffsetX] *= value;
    }

    /// <summary>Writes the sample, <paramref name="fade"/> of the way from the pose in which a cross-fade began.</summary>
    public void End(float fade)
    {
        isFading &= fade < 1;
        if (fade < 1)
            Blend(fade);

        Vector3 newAngles = rest.Get(PoseValues.Angles), newTurn = overlay.Get(PoseValues.Angles);
        if (!newAngles.Equals(RestAngles) || !newTurn.Equals(Turn))
            Target.LocalRotation = rotation = Quaternion.Euler((RestAngles = newAngles) + (Turn = newTurn));

        Vector3 newPosition = rest.Get(0), newOffset = overlay.Get(0);
        if (!newPosition.Equals(RestPosition) || !newOffset.Equals(Offset))
            Target.LocalPosition = position = (RestPosition = newPosition) + (Offset = newOffset);

        Vector3 newScale = rest.Get(PoseValues.Scale), newStretch = overlay.Get(PoseValues.Scale);
        if (!newScale.Equals(RestScale) || !newStretch.Equals(Stretch))
            Target.LocalScale = scale = Vector3.Scale(RestScale = newScale, Stretch = newStretch);
    }

    public void RestartFade() => isFading = false;

    private static PoseValues Pack(Vector3 position, Vector3 angles, Vector3 scale)
    {
        PoseValues values = default;
        values.Set(0, position);
        values.Set(PoseValues.Angles, angles);
        values.Set(PoseValues.Scale, scale);
        return values;
    }

    private void Blend(float fade)
    {
        var current = Pack(RestPosition, RestAngles, RestScale);
        if (!isFading)
            (fadeRest, fadeOverlay, isFading) = (current, Pack(Offset, Turn, Stretch), true);

        for (var i = 0; i < PoseValues.Count; i++)
        {
            // A rest value that no track has set belongs to others, and is not faded.
            if (rest[i] != current[i])
                rest[i] = Mix(i, fadeRest[i], rest[i], fade);
            overlay[i] = Mix(i, fadeOverlay[i], overlay[i], fade);
        }
    }

    private static float Mix(int index, float from, float to, float t) =>
        index is >= PoseValues.Angles and < PoseValues.Scale ? Maths.LerpAngle(from, to, t) : Maths.Lerp(from, to, t);
}
