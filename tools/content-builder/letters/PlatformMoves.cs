/*
 * Describes the moves as chains of calls on Move, which add tracks to one clip and return the same
 * Move. Times are per cent of the clip, so a new length changes its whole pace, except for the
 * grab in Carry. LettersStep builds both arrays and files the clips by name, so renaming one
 * changes its resource path. Move adds a rest key at 0 or 100 where a track lacks one: a first key
 * such as (15, 0) therefore holds the rest pose until then, and a key at 100 can end the clip in
 * another pose.
 */
using static Glyphora.ContentBuilder.Letters.Mood;
using static Glyphora.ContentBuilder.Letters.Move;
using static Glyphora.ContentBuilder.Letters.Side;
using static Quil.Engine.Ease;

namespace Glyphora.ContentBuilder.Letters;

/// <summary>The moves that the platform game loads from the resources.</summary>
internal static class PlatformMoves
{
    /// <summary>
    /// Carry appends this name to the path of the left hand, so it must match the object placed
    /// there.
    /// </summary>
    private const string Balloons = "BUNCH_CONTROL";
    private const string Umbrella = "UMBRELLA_CONTROL";

    public static Move[] OnTheCourse() => [SinkInJelly(), Teeter(), Fright(), Joy(), Skip(), Somersault(), BounceBack()];

    public static Move[] Farewells() =>
        [WaveFromHelicopter(), WaveFromRocket(), Surf(), RideFirework(), TakeBalloons(), HangFromBalloons(), TakeUmbrella()];

    /// <summary>
    /// The first squash, 74, gives a height of 0.74 and a width of 0.74 to the power -0.6, about
    /// 1.2. The lean has four keys, at 22, 42, 62 and 82, going -6, 6, -6, 6.
    /// </summary>
    private static Move SinkInJelly() => new Move("LETTER_down_jelly", 1.4f)
        .Hop((12, -130, Out), (28, -20), (44, -95), (60, -35), (76, -60))
        .Squash((10, 74, Out), (26, 115), (42, 86), (58, 108), (74, 95))
        .Lean(Swing(22, 82, -6, 6, 3))
        .Arms((12, 100), (28, 40), (44, 90), (60, 45), (76, 70))
        .LookUp((12, -18), (85, -18))
        .Eyes((12, 120), (85, 112))
        .Moods((4, Amazed), (96, Smiling));

    /// <summary>
    /// The arms swap 105 and 20 every 10 per cent, always opposed. The leg that kicks is the one on
    /// the side away from the lean: left at 18 and 62, right at 40 and 82.
    /// </summary>
    private static Move Teeter() => new Move("LETTER_swing_on_ballon", 1.6f)
        .Squash((6, 82, Out), (18, 105), (30, 100))
        .Lean((18, 18), (40, -20), (62, 15), (82, -8))
        .Arm(Left, Swing(8, 88, 105, 20, 8)).Arm(Right, Swing(8, 88, 20, 105, 8))
        .Leg(Left, (18, 50), (34, 0), (48, 0), (62, 42), (76, 0))
        .Leg(Right, (24, 0), (40, 50), (56, 0), (70, 0), (82, 25))
        .LookRight((18, 15), (40, -15), (62, 15), (82, -10))
        .Moods((4, Amazed), (96, Smiling));

    /// <summary>
    /// The shiver starts at 32, just as the hop lands, and changes side about every 0.06 seconds.
    /// </summary>
    private static Move Fright() => new Move("LETTER_emotion_horror", 1.2f)
        .Squash((8, 90), (18, 120, Out), (36, 88), (82, 88))
        .Hop((9, 0), (20, 90, Out), (32, 0, In))
        .Slide(Swing(32, 86, -12, 12, 11))
        .Arms((18, 100), (36, 60), (82, 60))
        .Elbows((36, 55), (82, 55))
        .Legs((36, -14), (82, -14))
        .Eyes((18, 135, OutBack), (82, 122))
        .Moods((8, Amazed), (94, Smiling));

    private static Move Joy() => new Move("LETTER_emotion_joy", 1.2f)
        .Squash((8, 74, Out), (24, 116), (42, 100), (58, 106), (66, 86, Out), (82, 105))
        .Hop((15, 0), (38, 200, Out), (61, 0, In))
        .Arms((8, -15), (28, 95, OutBack), (82, 88))
        .Elbows(Swing(30, 86, -25, 20, 5))
        .Legs((18, 0), (38, 58), (60, 0))
        .Mouth((26, 140), (80, 125))
        .Moods((10, Laughing), (90, Smiling));

    /// <summary>
    /// Two hops of equal length, 10 to 42 and 52 to 84, mirrored in spin, legs and arms. The squash
    /// at 47 serves both as the first landing and as the second take-off.
    /// </summary>
    private static Move Skip() => new Move("LETTER_podskok_joy", 1.3f)
        .Hop((10, 0), (26, 110, Out), (42, 0, In), (52, 0), (68, 110, Out), (84, 0, In))
        .Squash((8, 86), (20, 109), (38, 102), (47, 86, Out), (62, 109), (80, 102), (89, 90, Out))
        .Spin((26, -14), (47, 0), (68, 14), (88, 0))
        .Leg(Right, (10, 0), (26, 62), (42, 0)).Leg(Left, (52, 0), (68, 62), (84, 0))
        .Arm(Right, (26, 85), (68, -10)).Arm(Left, (26, -10), (68, 85))
        .Moods((12, Laughing), (86, Smiling));

    /// <summary>
    /// The spin ends on 360, which looks like rest. Without its key at 100, Move would add a return
    /// to 0 and the letter would unwind. There is no Hop, so the clip itself does not lift the
    /// letter.
    /// </summary>
    private static Move Somersault() => new Move("LETTER_skok_long_2", 1.1f)
        .Squash((7, 74, Out), (18, 122, Out), (40, 90), (66, 90), (86, 112))
        .Spin((12, -10), (84, 360), (100, 360))
        .Arms((7, -25), (20, 100), (42, -15), (66, -15), (86, 90))
        .Tuck((18, 0), (36, 60), (68, 60), (86, 0))
        .Mouth((20, 135), (80, 135))
        .Moods((26, Laughing), (78, Smiling));

    private static Move BounceBack() => new Move("LETTER_spring_skok", 1.1f)
        .Squash((7, 66, Out), (20, 130, Out), (36, 92), (52, 110), (68, 96), (86, 106))
        .Spin((30, -24), (66, -14))
        .Arms(Swing(16, 86, 105, 35, 7))
        .Leg(Left, Swing(16, 86, 40, -15, 5)).Leg(Right, Swing(16, 86, -15, 40, 5))
        .LookRight((22, -16), (80, -16))
        .Moods((5, Amazed), (72, Smiling));

    /// <summary>
    /// 37 swings over 88 per cent of 9 seconds make about 0.21 seconds each. Changing the length
    /// means changing the count too, or the wave speeds up or slows down.
    /// </summary>
    private static Move WaveFromHelicopter() => new Move("LETTER_bye_helicopter", 9)
        .Squash((2, 82, Out), (5, 108), (8, 100))
        .Lean(Swing(9, 94, -5, 3, 10))
        .Arm(Left, (6, 50), (96, 50))
        .Arm(Right, (6, 85, OutBack), (96, 85))
        .Elbow(Right, Swing(8, 96, -45, 25, 37))
        .LookUp((5, 16), (13, 16), (17, 0))
        .Moods((26, Laughing), (38, Smiling), (64, Laughing), (76, Smiling));

    /// <summary>
    /// The keys at 48 and 80 fence in the shaking. Without them the letter would drift sideways
    /// from the start of the clip, and back again until its end.
    /// </summary>
    private static Move WaveFromRocket() => new Move("LETTER_bye_rocket", 3)
        .Squash((5, 82, Out), (13, 107), (20, 100), (50, 100), (60, 84), (78, 86), (88, 108))
        .Slide([(48, 0), .. Swing(50, 78, -8, 8, 13), (80, 0)])
        .Arms((12, 88, OutBack), (48, 88), (60, 10), (78, 10), (88, 95))
        .Elbows(Swing(14, 50, -40, 22, 6))
        .LookUp((50, 0), (58, 17), (80, 17))
        .Moods((52, Amazed), (80, Laughing), (97, Smiling));

    private static Move Surf() => new Move("LETTER_bye_2_rocket", 3)
        .Squash((5, 80, Out), (14, 104), (28, 90), (86, 90))
        .Lean((14, -10), (30, 9), (44, -13), (66, -8), (86, -8))
        .Arm(Left, (14, 20), (30, 85), (44, 15), (66, 70), (86, 70))
        .Arm(Right, (14, 85), (30, 20), (44, 95), (66, 40), (86, 40))
        .Elbows((14, -30), (86, -30))
        .Legs((20, 18), (86, 18))
        .LookRight((50, 0), (60, -16), (88, -16))
        .Moods((34, Amazed), (52, Smiling));

    /// <summary>
    /// Hop, spin, legs and arms have keys at 100 away from rest, so the clip ends in the riding
    /// pose, 330 up. The spin stays at 0 until 9, when the letter has dropped from 540 to that
    /// height.
    /// </summary>
    private static Move RideFirework() => new Move("LETTER_raketky_skok_2", 10)
        .Squash((2, 76), (4, 118, Out), (7, 100), (10, 84, Out), (13, 100))
        .Hop((2, 0), (6, 540, Out), (9, 330, In), (100, 330))
        .Spin([(9, 0), .. Swing(14, 100, -17, -11, 16)])
        .Legs((6, 55), (10, 24), (100, 24))
        .Arm(Left, (2, -20), (6, 90), (11, 50), (22, 95), (100, 95))
        .Elbow(Left, Swing(22, 100, -40, 25, 32))
        .Arm(Right, (2, -20), (6, 90), (11, -10), (100, -10))
        .Moods((12, Amazed), (22, Laughing), (38, Smiling), (60, Laughing), (74, Smiling));

    /// <summary>
    /// Carry owns the left arm, so only the right one is keyed here. Its 0.3 seconds are 12.5 per
    /// cent of this clip, and the arm then stays at 100 to the end.
    /// </summary>
    private static Move TakeBalloons() => new Move("LETTER_shariki", 2.4f)
        .Carry(Balloons)
        .Squash((8, 86), (22, 112), (38, 96), (58, 110))
        .Hop((24, 0), (42, 70), (58, 25), (78, 50))
        .Leg(Left, Swing(36, 92, 30, -10, 5)).Leg(Right, Swing(36, 92, -10, 30, 5))
        .Arm(Right, (34, 0), (48, 80), (84, 60))
        .LookUp((10, 16), (32, 16), (44, -16), (62, -16), (72, 0))
        .Moods((36, Amazed), (66, Laughing), (94, Smiling));

    /// <summary>
    /// Starts with the left arm and the balloons where TakeBalloons leaves them. All else begins
    /// and ends at rest, so the first and last poses match and the clip can repeat without a jump.
    /// </summary>
    private static Move HangFromBalloons() => new Move("LETTER_shariki_zikl", 3)
        .Carry(Balloons, alreadyHeld: true)
        .Spin(Swing(16, 84, 7, -5, 3))
        .Leg(Left, Swing(10, 90, 28, -12, 7)).Leg(Right, Swing(10, 90, -12, 28, 7))
        .Arm(Right, (14, 88, OutBack), (84, 88))
        .Elbow(Right, Swing(16, 86, -45, 25, 11))
        .Moods((40, Laughing), (62, Smiling));

    /// <summary>
    /// Legs and spin share 12 swings from 15 to 100, so the feet move in time with the sway. The
    /// clip ends still hanging, 60 up, with the arms raised.
    /// </summary>
    private static Move TakeUmbrella() => new Move("LETTER_umbrella", 13)
        .Carry(Umbrella)
        .Squash((4, 100), (6, 80), (9, 116, Out), (14, 102))
        .Hop((7, 0), (11, 110, Out), (17, 60), (100, 60))
        .Spin([(9, 0), .. Swing(15, 100, 9, -6, 12)])
        .Leg(Left, [(10, 0), .. Swing(15, 100, -16, 26, 12)]).Leg(Right, [(10, 0), .. Swing(15, 100, 26, -16, 12)])
        .Arm(Right, (14, 0), (18, 85, OutBack), (100, 85))
        .Elbow(Right, Swing(19, 100, -40, 25, 44))
        .LookUp((2, 16), (9, 16), (12, 0))
        .Moods((11, Laughing), (20, Smiling), (50, Laughing), (60, Smiling));
}
