namespace Glyphora.ContentBuilder.Letters;

/// <summary>The joints that all letters share, as paths below the object that plays the clips.</summary>
/// <remarks>
/// The games want the head beside the body, not in it, so that they can lift it while the child paints. It therefore has
/// twins of the body's two pivots, and every move drives both pairs alike.
/// </remarks>
internal static class Rig
{
    /// <summary>The height of the soles; a letter's strokes are centred on 0.</summary>
    public const float Ground = -570;

    public const string BodyAtFeet = "BODY_CONTROL/TELO_CONTROL";
    public const string BodyAtMiddle = BodyAtFeet + "/TELO";
    public const string HeadAtFeet = "HEAD/HEAD_CONTROL";
    public const string HeadAtMiddle = HeadAtFeet + "/HEAD_SPIN";

    public const string Face = HeadAtMiddle + "/FACE";
    public const string Eyes = Face + "/EYES";
    public const string Gaze = Eyes + "/BLINK/GAZE";
    public const string LaughingEyes = Face + "/EYES_LAUGHING";
    public const string Mouth = Face + "/MOUTH";
    public const string Smile = Mouth + "/SMILE";
    public const string RoundMouth = Mouth + "/ROUND";

    public static string Arm(Side side) => $"{BodyAtMiddle}/SHOULDER_{side.Initial}/R_{side.Initial}_1";

    public static string Forearm(Side side) => $"{Arm(side)}/R_{side.Initial}_2";

    public static string Hand(Side side) => $"{Forearm(side)}/R_{side.Initial}_3";

    public static string Leg(Side side) => $"{BodyAtMiddle}/HIP_{side.Initial}/N_{side.Initial}_1";
}

/// <summary>A side of a letter as the child sees it. The right limbs are mirror images, so one angle serves both.</summary>
internal sealed record Side(char Initial, int Direction)
{
    public static readonly Side Left = new('L', -1);
    public static readonly Side Right = new('R', 1);
    public static readonly Side[] Both = [Left, Right];
}
