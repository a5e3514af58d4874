namespace Glyphora.ContentBuilder.Letters;

/// <summary>What a letter's face shows.</summary>
internal enum Mood
{
    Smiling,
    Laughing,
    Amazed,
}

/// <summary>
/// Writes one clip for the shared rig. A key is (per cent of the clip, value[, ease]); sizes are per cent and angles degrees,
/// both measured from the rest pose. A track starts and ends at rest unless it has a key at 0 or 100.
/// </summary>
internal sealed class Move(string name, float seconds, WrapMode wrapMode = WrapMode.Once)
{
    private const float Straightening = 0.25f;
    private const float TakingSeconds = 0.3f;

    private readonly ClipBuilder clip = new(name, seconds, wrapMode);
    private (int At, Mood Mood)[] moods = [];

    /// <summary>Keys that go to and fro between two values, from one time to another.</summary>
    public static ClipKey[] Swing(int from, int to, float first, float second, int swings) =>
    [
        .. Enumerable.Range(0, swings + 1)
            .Select(i => new ClipKey(from + (to - from) * (float)i / swings, i % 2 == 0 ? first : second)),
    ];

    public Move Hop(params ClipKey[] keys) => Whole(path => clip.On(path).OffsetY(Plain(keys)));

    public Move Slide(params ClipKey[] keys) => Whole(path => clip.On(path).OffsetX(Plain(keys)));

    /// <summary>Height above the feet. The width answers by less than a ball's would, so that the letter stays legible.</summary>
    public Move Squash(params ClipKey[] keys) => Whole(path => clip.On(path)
        .StretchY(Sizes(keys))
        .StretchX([.. Sizes(keys).Select(key => key with { Value = MathF.Pow(key.Value, -0.6f) })]));

    public Move Grow(params ClipKey[] keys) => Whole(path => clip.On(path).Stretch(Sizes(keys)));

    /// <summary>Tips the letter over its feet, to the right.</summary>
    public Move Lean(params ClipKey[] keys) => Whole(path => clip.On(path).Turn(Plain(keys, -1)));

    /// <summary>Turns the letter about its middle, clockwise.</summary>
    public Move Spin(params ClipKey[] keys) => Turn(Rig.BodyAtMiddle, keys).Turn(Rig.HeadAtMiddle, keys);

    /// <summary>Raises an arm, which straightens on the way so that the hand stays clear of the body.</summary>
    public Move Arm(Side side, params ClipKey[] keys) =>
        Turn(Rig.Arm(side), keys).Add(clip.On(Rig.Forearm(side)).Turn(Plain(keys, Straightening)));

    public Move Arms(params ClipKey[] keys) => Arm(Side.Left, keys).Arm(Side.Right, keys);

    /// <summary>Bends a forearm upwards.</summary>
    public Move Elbow(Side side, params ClipKey[] keys) => Turn(Rig.Forearm(side), keys);

    public Move Elbows(params ClipKey[] keys) => Elbow(Side.Left, keys).Elbow(Side.Right, keys);

    /// <summary>Kicks a leg outwards.</summary>
    public Move Leg(Side side, params ClipKey[] keys) => Turn(Rig.Leg(side), keys);

    public Move Legs(params ClipKey[] keys) => Leg(Side.Left, keys).Leg(Side.Right, keys);

    /// <summary>Draws a foot up towards the body.</summary>
    public Move Step(Side side, params ClipKey[] keys) => Add(clip.On(Rig.Leg(side)).OffsetY(Plain(keys)));

    public Move Tuck(params ClipKey[] keys) => Step(Side.Left, keys).Step(Side.Right, keys);

    /// <summary>Tilts the face, clockwise.</summary>
    public Move Tilt(params ClipKey[] keys) => Turn(Rig.Face, keys);

    public Move LookRight(params ClipKey[] keys) => Add(clip.On(Rig.Gaze).OffsetX(Plain(keys)));

    public Move LookUp(params ClipKey[] keys) => Add(clip.On(Rig.Gaze).OffsetY(Plain(keys)));

    public Move Eyes(params ClipKey[] keys) => Add(clip.On(Rig.Eyes).Stretch(Sizes(keys)));

    /// <summary>How far the mouth is open.</summary>
    public Move Mouth(params ClipKey[] keys) => Add(clip.On(Rig.Mouth).StretchY(Sizes(keys)));

    /// <summary>Changes of face; the move starts smiling unless it says otherwise.</summary>
    public Move Moods(params (int At, Mood Mood)[] changes)
    {
        moods = changes;
        return this;
    }

    /// <summary>
    /// Raises the left hand and keeps a carried object in it upright. The object has its grip at its origin.
    /// </summary>
    public Move Carry(string carried, bool alreadyHeld = false)
    {
        const float raised = 100;
        const float upright = raised * (1 - Straightening) - Limbs.HandAngle;
        var taken = alreadyHeld ? 0 : 100 * TakingSeconds / seconds;
        Arm(Side.Left, (taken, raised, Ease.OutBack), (100, raised));
        return Add(clip.On($"{Rig.Hand(Side.Left)}/{carried}")
            .Angle(Timed([(taken, upright, Ease.OutBack), (100, upright)], -Limbs.HandAngle, 1)));
    }

    public AnimationClip Build()
    {
        (int At, Mood Mood)[] changes = moods is [(0, _), ..] ? moods : [(0, Mood.Smiling), .. moods];
        Show(Rig.Eyes, mood => mood != Mood.Laughing);
        Show(Rig.LaughingEyes, mood => mood == Mood.Laughing);
        Show(Rig.Smile, mood => mood != Mood.Amazed);
        Show(Rig.RoundMouth, mood => mood == Mood.Amazed);
        return clip.Build();

        void Show(string path, Func<Mood, bool> when) =>
            clip.On(path).Active([.. changes.Select(change => (change.At * seconds / 100, when(change.Mood)))]);
    }

    private Move Whole(Func<string, ClipBuilder> track) => Add(track(Rig.BodyAtFeet)).Add(track(Rig.HeadAtFeet));

    private Move Turn(string path, ClipKey[] keys) => Add(clip.On(path).Turn(Plain(keys, -1)));

    private Move Add(ClipBuilder _) => this;

    private ClipKey[] Plain(ClipKey[] keys, float sign = 1) => Timed(keys, 0, sign);

    private ClipKey[] Sizes(ClipKey[] keys) => Timed(keys, 100, 0.01f);

    private ClipKey[] Timed(IEnumerable<ClipKey> keys, float rest, float unit)
    {
        if (keys.First().Time > 0)
            keys = keys.Prepend((0, rest));
        if (keys.Last().Time < 100)
            keys = keys.Append((100, rest));
        return [.. keys.Select(key => new ClipKey(key.Time * seconds / 100, key.Value * unit, key.Ease))];
    }
}
