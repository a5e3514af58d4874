namespace Glyphora.ContentBuilder;

/// <summary>A piece of a rig, with what a move needs to know to suit it.</summary>
/// <param name="Side">1 when the piece reaches to the right of its joint, else -1.</param>
/// <param name="Forward">1 when the character faces right or front, else -1.</param>
/// <param name="Order">Its place among the pieces of its role.</param>
public sealed record Joint(string Role, Transform Transform, float Side, float Forward, int Order, Vector2 Size);

/// <summary>Adds one joint's tracks to a clip.</summary>
public delegate void Move(ClipBuilder clip, Joint joint);

/// <summary>The words that motions are written in. Values are spread evenly over the clip, and eased into each other.</summary>
public static class Moves
{
    private const float BlinkSeconds = 0.09f;

    /// <summary>Turns the far end up, whichever side it is on.</summary>
    public static Move Raise(params float[] degrees) => (clip, joint) => clip.Turn(Keys(clip, degrees, joint.Side));

    /// <summary>Tips back, away from where the character faces.</summary>
    public static Move Lean(params float[] degrees) => (clip, joint) => clip.Turn(Keys(clip, degrees, joint.Forward));

    /// <summary>Turns every other piece of the role the other way.</summary>
    public static Move Stride(params float[] degrees) => (clip, joint) => clip.Turn(Keys(clip, degrees, Alternate(joint)));

    public static Move Rise(params float[] units) => (clip, _) => clip.OffsetY(Keys(clip, units));

    /// <summary>Lifts every other piece of the role while the rest sink.</summary>
    public static Move Float(params float[] units) => (clip, joint) => clip.OffsetY(Keys(clip, units, Alternate(joint)));

    public static Move Shift(params float[] units) => (clip, joint) => clip.OffsetX(Keys(clip, units, joint.Forward));

    /// <summary>Looks ahead (1) or back (-1), as far as the size of the pupils allows.</summary>
    public static Move Glance(params float[] shares) =>
        (clip, joint) => clip.OffsetX(Keys(clip, shares, joint.Forward * joint.Size.Y * 0.1f));

    public static Move Swell(params float[] factors) => (clip, _) => clip.Stretch(Keys(clip, factors));

    public static Move Open(params float[] factors) => (clip, _) => clip.StretchY(Keys(clip, factors));

    public static Move Squash(params float[] factors) => (clip, _) => clip.Squash(Keys(clip, factors));

    /// <summary>Shuts quickly at each of the given shares of the clip.</summary>
    public static Move Blink(params float[] shares) => (clip, _) => clip.StretchY(
    [
        .. shares.Select(share => share * clip.Length)
            .SelectMany(time => new ClipKey[] { (time - BlinkSeconds, 1), (time, 0.1f), (time + BlinkSeconds, 1) }),
    ]);

    /// <summary>Leaves the ground at one share of the clip and lands at another, as a thrown thing does.</summary>
    public static Move Jump(float height, float from, float to) => (clip, _) =>
        clip.OffsetY((from * clip.Length, 0), ((from + to) / 2 * clip.Length, height, Ease.Out), (to * clip.Length, 0, Ease.In));

    /// <summary>Rolls forwards by whole turns.</summary>
    public static Move Spin(int turns) =>
        (clip, joint) => clip.Turn((0, 0), (clip.Length, -360 * turns * joint.Forward, Ease.Linear));

    /// <summary>Spins as seen edge-on: the blades shorten and lengthen.</summary>
    public static Move Whirl(int times) => (clip, joint) =>
        clip.Track(joint.Size.X > joint.Size.Y ? ClipChannel.StretchX : ClipChannel.StretchY, Keys(clip, Repeat(times, 1, 0.2f)));

    /// <summary>A pattern some times over, ending where it began.</summary>
    public static float[] Repeat(int times, params float[] pattern) =>
        [.. Enumerable.Repeat(pattern, times).SelectMany(values => values), pattern[0]];

    /// <summary>From rest, some full swings to either side, and back to rest.</summary>
    public static float[] Swing(int times, float reach) => [0, .. Repeat(times, reach, -reach)[..^1], 0];

    private static float Alternate(Joint joint) => joint.Order % 2 == 0 ? 1 : -1;

    private static ClipKey[] Keys(ClipBuilder clip, float[] values, float factor = 1) =>
        [.. values.Select((value, i) => new ClipKey(clip.Length * i / (values.Length - 1), value * factor))];
}
