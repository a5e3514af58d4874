/*
 * Describes a letter's stock animations as chains of keyed tracks, one per body part or motion.
 * All calls a private factory for each move, some of them twice with a side or sign to make a
 * mirrored pair. A key holds a time on a scale from 0 to 100, whatever the move's length, then a
 * value and sometimes an ease. Tracks of one move are tied together only by these times, so
 * shifting a key in one usually means shifting its partners in the others.
 */
using static Glyphora.ContentBuilder.Letters.Mood;
using static Glyphora.ContentBuilder.Letters.Move;
using static Glyphora.ContentBuilder.Letters.Side;
using static Quil.Engine.Ease;

namespace Glyphora.ContentBuilder.Letters;

/// <summary>The moves that every letter carries with it. None of them travels: the games move the letter itself.</summary>
internal static class EverydayMoves
{
    /// <summary>
    /// The factories are private, so a move reaches callers only by being listed here. LETTER_0 has
    /// no keys at all. The sign given to Run sets its lean: 1 spins between -1 and 9, -1 between -9
    /// and 1.
    /// </summary>
    public static Move[] All() =>
    [
        new Move("LETTER_0", 0.05f),
        LookAround(), Stretch(), AskForPaint(), Cheer(), Introduce(), Greet(), Surprise(), Delight(),
        Appear(), SpringOut(), Jump(), Run("LETTER_BEG_R", 1), Run("LETTER_BEG_L", -1), Dangle(), Giggle(),
        PeekUp("PICABOO_L", Left), PeekUp("PICABOO_R", Right), PeekIn("PICABOO_UL", Right), PeekIn("PICABOO_UR", Left),
    ];

    /// <summary>
    /// The gaze leads and the body follows: the look turns at 10 and 52, the tilt arrives at 20 and
    /// 60, the lean at 22 and 62. Pairs of equal keys hold each side in between.
    /// </summary>
    private static Move LookAround() => new Move("FON", 2)
        .Squash((25, 103), (50, 98), (75, 103))
        .Lean((22, -4), (40, -4), (62, 4), (82, 4))
        .LookRight((10, -17, Out), (42, -17), (52, 17, Out), (84, 17))
        .Tilt((20, -6), (42, -6), (60, 6), (82, 6))
        .Arms((25, 12), (50, -4), (75, 12))
        .Leg(Right, Swing(50, 90, 0, 22, 4));

    private static Move Stretch() => new Move("POYAVLENIE_STOP", 1.7f)
        .Squash((14, 88), (42, 116), (60, 118), (72, 90, In), (86, 103))
        .Lean((42, 0), (50, -4), (60, 4), (72, 0))
        .Arms((14, -18), (42, 95), (60, 100), (74, -14), (88, 6))
        .Elbows((14, 40), (42, -10), (74, -20))
        .Mouth((20, 80), (48, 130), (66, 70))
        .Moods((18, Amazed), (62, Laughing), (88, Smiling));

    /// <summary>
    /// The elbows and the squash swing over the same span, 48 to 90, with the same count of 6, so
    /// they keep one beat. Change both together.
    /// </summary>
    private static Move AskForPaint() => new Move("NARISUY_MENYA", 2)
        .LookUp((12, -18), (40, -18), (50, 0))
        .Tilt((15, 8), (40, -8), (56, 9), (85, 9))
        .Eyes((45, 100), (54, 116, OutBack), (86, 116))
        .Arms((14, 40), (42, 40), (52, 65), (86, 65))
        .Elbows(Swing(48, 90, 0, 60, 6))
        .Lean((15, 5), (38, -5), (50, 0))
        .Squash(Swing(48, 90, 100, 93, 6));

    /// <summary>
    /// Each hop is framed by squashes: low at 10 before leaving the ground at 13, tall at 20 in the
    /// air, low again at 46 between the landing at 41 and the next start at 49. Out slows the rise
    /// and In speeds up the fall, as gravity would. The arms trade heights between the two hops.
    /// </summary>
    private static Move Cheer() => new Move("DAVAY-DAVAY", 1.5f)
        .Squash((10, 82), (20, 113, Out), (38, 100), (46, 84, Out), (56, 113, Out), (74, 100), (82, 86, Out), (92, 104))
        .Hop((13, 0), (27, 130, Out), (41, 0, In), (49, 0), (63, 150, Out), (77, 0, In))
        .Spin((27, -8), (45, 0), (63, 8), (80, 0))
        .Arm(Left, (10, -15), (26, 100), (45, 10), (63, 35), (82, -10))
        .Arm(Right, (10, -15), (26, 35), (45, 10), (63, 100), (82, -10))
        .Legs((13, 0), (27, 25), (41, 0), (49, 0), (63, 25), (77, 0))
        .Mouth(Swing(10, 82, 80, 125, 4));

    /// <summary>
    /// The zero keys at 36 keep lean and leg still until the hop has landed at 33. From 78 to 86
    /// the lean of 8 and the squash of 86 are held together. The elbows add one more key after
    /// their swing, hence the spread.
    /// </summary>
    private static Move Introduce() => new Move("PREDSTAVLENIE", 2.2f)
        .Squash((9, 80), (19, 116, Out), (31, 100), (37, 84, Out), (48, 107), (58, 100), (70, 100), (78, 86), (86, 86), (94, 103))
        .Hop((11, 0), (22, 190, Out), (33, 0, In))
        .Lean((36, 0), (46, -7, OutBack), (68, -7), (78, 8), (86, 8))
        .Arms((9, -20), (22, 90), (36, 15), (46, 75, OutBack), (68, 75), (78, -10))
        .Elbows([.. Swing(44, 68, -15, 20, 6), (78, -45)])
        .Leg(Right, (36, 0), (46, 38, OutBack), (68, 38), (76, 0))
        .Mouth(Swing(36, 72, 70, 130, 6))
        .Moods((74, Laughing), (92, Smiling));

    /// <summary>
    /// The arm stays raised from 22 to 80 while only the elbow swings, which makes the wave.
    /// </summary>
    private static Move Greet() => new Move("LETTER_PRIVETSTVIE", 1.2f)
        .Squash((8, 86, Out), (24, 108), (40, 100))
        .Lean((24, -9, OutBack), (78, -9))
        .Tilt((24, -8), (78, -8))
        .Arm(Right, (8, -10), (22, 90, OutBack), (80, 85))
        .Elbow(Right, Swing(22, 86, -45, 25, 6))
        .Leg(Right, (24, 22), (78, 22))
        .Mouth((20, 130), (45, 85), (65, 120));

    /// <summary>
    /// Body and eyes shrink a little at 10 so that the jump to full size at 26 reads as stronger;
    /// OutBack overshoots before settling.
    /// </summary>
    private static Move Surprise() => new Move("HEAD_UDIVLENIE", 0.9f)
        .Squash((10, 92), (26, 113, OutBack), (72, 108))
        .Eyes((10, 85), (26, 132, OutBack), (75, 128))
        .Mouth((26, 125), (75, 115))
        .Arms((26, 70, OutBack), (72, 62))
        .Moods((12, Amazed), (88, Smiling));

    /// <summary>
    /// Squash and mouth share span and count but start from opposite ends, so the mouth is widest
    /// when the body is lowest.
    /// </summary>
    private static Move Delight() => new Move("HEAR_RADOST", 0.9f)
        .Squash(Swing(10, 85, 92, 105, 5))
        .Tilt(Swing(15, 82, -11, 11, 3))
        .Mouth(Swing(10, 85, 130, 95, 5))
        .Arms((20, 45), (80, 45))
        .Elbows(Swing(15, 85, 55, 10, 5))
        .Moods((6, Laughing), (92, Smiling));

    /// <summary>
    /// Unlike most moves, this one sets keys at 0, because it starts out of the usual pose: tiny,
    /// stretched and turned. Size, arms and the change of mood all arrive at 55.
    /// </summary>
    private static Move Appear() => new Move("POYAVLENIYE", 0.7f)
        .Grow((0, 1), (55, 100, OutBack))
        .Squash((0, 140), (40, 118), (62, 86), (82, 105))
        .Spin((0, -25), (50, 7), (78, -3))
        .Arms((0, -30), (30, -30), (55, 90, OutBack))
        .Moods((0, Laughing), (55, Smiling));

    /// <summary>
    /// The crouch at 16 comes before the start at 19, and the flattening at 79 after the landing at
    /// 74. Moving the hop means moving both.
    /// </summary>
    private static Move SpringOut() => new Move("VSPRIG", 0.9f)
        .Squash((16, 68), (28, 126, Out), (50, 100), (70, 110), (79, 78, Out), (91, 106))
        .Hop((19, 0), (47, 480, Out), (74, 0, In))
        .Arms((16, -25), (42, 95), (70, 100), (84, -15))
        .Legs((25, -8), (47, 50), (72, 0))
        .Mouth((16, 60), (45, 135))
        .Moods((4, Laughing), (26, Smiling));

    private static Move Jump() => new Move("LETTER_PRIZHOK", 1)
        .Squash((8, 76, Out), (22, 121, Out), (50, 96), (80, 112), (90, 86, Out))
        .Hop((10, 0), (48, 150, Out), (86, 0, In))
        .Spin((25, -6), (70, 8))
        .Arms((8, -25), (26, 95), (52, 55), (80, 100))
        .Tuck((20, 0), (45, 45), (62, 45), (80, 0))
        .Legs((20, -6), (50, 32), (82, 0))
        .LookUp((20, 14), (45, 8), (72, -15));

    // The platform game runs its letter in from the left with the "L" loop, so neither loop leans far.
    private static Move Run(string name, int lead) => new Move(name, 0.44f, WrapMode.Loop)
        .Hop((0, 0), (25, 60, Out), (50, 0, In), (75, 60, Out), (100, 0, In))
        .Squash(Swing(0, 100, 93, 106, 4))
        .Spin(Swing(0, 100, 4 * lead - 5, 4 * lead + 5, 2))
        .Leg(Left, Swing(0, 100, 38, -22, 2)).Leg(Right, Swing(0, 100, -22, 38, 2))
        .Step(Left, Swing(0, 100, 45, 0, 2)).Step(Right, Swing(0, 100, 0, 45, 2))
        .Arm(Left, Swing(0, 100, -10, 65, 2)).Arm(Right, Swing(0, 100, 65, -10, 2))
        .Elbows((0, 30), (100, 30))
        .LookRight((0, lead > 0 ? 15 : 0), (100, lead > 0 ? 15 : 0));

    /// <summary>
    /// A loop's last pose must meet its first or it would jerk at the seam, so swings here run the
    /// full 0 to 100 with even counts. The legs swing with their values swapped, to kick in turn.
    /// </summary>
    private static Move Dangle() => new Move("PodPalcem", 0.8f, WrapMode.Loop)
        .Spin(Swing(0, 100, -6, 6, 2))
        .Squash(Swing(0, 100, 107, 103, 4))
        .Leg(Left, Swing(0, 100, 35, -18, 4)).Leg(Right, Swing(0, 100, -18, 35, 4))
        .Arms(Swing(0, 100, 90, 45, 4))
        .LookUp((0, -15), (100, -15))
        .Eyes((0, 112), (100, 112))
        .Moods((0, Amazed));

    /// <summary>
    /// The single mood key at 0 holds for the whole loop, whereas the one-off moves that change
    /// mood end on Smiling.
    /// </summary>
    private static Move Giggle() => new Move("PodPalcem_1", 0.6f, WrapMode.Loop)
        .Squash(Swing(0, 100, 95, 105, 6))
        .Spin(Swing(0, 100, 4, -4, 2))
        .Tuck(Swing(0, 100, 45, 10, 4))
        .Legs(Swing(0, 100, 35, 8, 4))
        .Elbows(Swing(0, 100, 65, 15, 4))
        .Mouth(Swing(0, 100, 135, 90, 6))
        .Moods((0, Laughing));

    // The peeks start hidden beyond a screen edge that runs through the letter's middle, and hide again when played backwards.
    private static Move PeekUp(string name, Side towards) => new Move(name, 0.35f)
        .Hop((0, -720), (100, 190, OutBack))
        .Squash((0, 120), (60, 110))
        .Spin((100, 14 * towards.Direction, OutBack))
        .LookRight((100, -14 * towards.Direction))
        .Arms((40, 0), (100, 80, OutBack));

    /// <summary>
    /// Multiplying by the side's direction mirrors the whole move: with 1 the letter slides from
    /// -760 to 70, with -1 from 760 to -70. Only the arm on that side is raised.
    /// </summary>
    private static Move PeekIn(string name, Side towards) => new Move(name, 0.35f)
        .Slide((0, -760 * towards.Direction), (100, 70 * towards.Direction, OutBack))
        .Spin((100, 36 * towards.Direction, OutBack))
        .Tilt((100, -12 * towards.Direction))
        .LookRight((100, 15 * towards.Direction))
        .Arm(towards, (40, 0), (100, 95, OutBack));
}
