/*
 * Holds the corrections that ChangeOffsetForLetters looks up by the white letter's name without
 * its clone suffix: InJelly when isJelly is set, Elsewhere when it is not. ChangeParams then adds
 * Offset to the local position but puts Scale in place of the old scale, so applying a row twice
 * would move the letter twice. A letter with no row gets the default value, all zeros, which
 * corrects nothing.
 */
namespace Glyphora.Bubbles;

/// <summary>The correction of one letter: a new scale, unless that is zero, and an offset.</summary>
internal readonly record struct LetterFit(float Width = 0, float Height = 0, float X = 0, float Y = 0)
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>For the white letter.</summary>
    public static readonly Dictionary<string, LetterFit> InJelly = new()
    {
        ["A.."] = new(0.8f, 0.75f, Y: -91),
        ["B'"] = new(0.81f, 0.79f, X: -38),
        ["C.."] = new(0.77f, 0.76f, X: 18, Y: -11),
        ["CH"] = new(0.83f, 0.8f, X: 177),
        ["D'"] = new(Y: 59),
        ["F"] = new(0.9f, 0.8f, X: -22),
        ["G"] = new(0.75f, 0.75f),
        ["G'"] = new(0.86f, 0.79f, X: -121, Y: -7),
        ["G^"] = new(0.8f, 0.77f, X: 4, Y: -41),
        ["I"] = new(1.1f, 0.8f),
        ["I.."] = new(1, 0.78f, Y: -28),
        ["J'"] = new(0.8f, 0.78f, Y: -61),
        ["K"] = new(0.82f, 0.8f, X: -161),
        ["N~"] = new(Y: -21),
        ["O.."] = new(0.8f, 0.75f, Y: -82),
        ["P"] = new(0.82f, 0.8f, X: -158),
        ["R"] = new(0.82f, 0.8f, X: 17),
        ["S"] = new(0.76f, 0.76f),
        ["S."] = new(0.82f, 0.76f, X: 7, Y: -60),
        ["SHH"] = new(Y: -36),
        ["U"] = new(0.78f, 0.76f),
        ["U'"] = new(X: -61),
        ["U.."] = new(0.79f, 0.77f, Y: -103),
        ["W"] = new(0.76f, 0.76f),
        ["YA"] = new(0.85f, 0.8f, X: 14),
        ["YO"] = new(0.82f, 0.8f, X: -31, Y: -87),
        ["YU"] = new(X: 125),
    };

    /// <summary>
    /// Each row pairs the coloured letter with the white one, and default leaves its half alone.
    /// For "K" the coloured letter is set to 0.24 by 0.245 and moves 44.5 left, while the white one
    /// moves 50 left and keeps its scale. A key entered twice raises no error: the later row wins.
    /// </summary>
    public static readonly Dictionary<string, (LetterFit Letter, LetterFit White)> Elsewhere = new()
    {
        ["A.."] = (new(0.22f, 0.22f), new(0.24f, 0.23f)),
        ["B"] = (default, new(0.275f, 0.27f)),
        ["B'"] = (default, new(0.275f, 0.27f)),
        ["C"] = (new(0.246f, 0.25f, X: -8), new(X: -7)),
        ["C'"] = (new(0.256f, 0.238f, X: 10, Y: -4), new(0.277f, 0.27f, X: 12)),
        ["C.."] = (new(0.22f, 0.22f), new(0.24f, 0.23f)),
        ["CH"] = (new(0.245f, 0.25f, X: 51), new(X: 57)),
        ["D'"] = (new(0.21f, 0.21f, Y: 22), new(0.23f, 0.24f, Y: 26)),
        ["E"] = (new(0.24f, 0.25f), default),
        ["E'"] = (new(0.217f, 0.227f), new(0.24f, 0.24f)),
        ["G'"] = (new(X: -23), new(0.27f, 0.255f, X: -27)),
        ["H"] = (new(0.249f, 0.245f, Y: 1), new(0.269f, 0.265f)),
        ["I"] = (default, new(0.35f, 0.27f)),
        ["I'"] = (new(0.247f, 0.247f), default),
        ["I.."] = (new(0.22f, 0.22f), new(0.27f, 0.23f)),
        ["J"] = (default, new(0.3f, 0.27f)),
        ["J'"] = (new(0.22f, 0.226f, Y: 1), new(0.24f, 0.24f)),
        ["K"] = (new(0.24f, 0.245f, X: -44.5f), new(X: -50)),
        ["M"] = (new(0.22f, 0.22f), new(0.24f, 0.24f)),
        ["N~"] = (new(0.22f, 0.22f), new(0.24f, 0.23f)),
        ["O.."] = (new(0.22f, 0.22f), new(0.24f, 0.23f)),
        ["P"] = (new(X: -40), new(0.275f, 0.27f, X: -45)),
        ["P'"] = (new(0.245f, 0.245f), new(0.266f, 0.265f)),
        ["SH"] = (new(0.22f, 0.22f), new(0.237f, 0.24f)),
        ["SHH"] = (new(0.22f, 0.22f, X: 14), new(0.237f, 0.24f, X: 15)),
        ["T"] = (new(0.251f, 0.25f), default),
        ["U'"] = (new(0.245f, 0.248f, X: -16), new(X: -18)),
        ["U.."] = (new(0.22f, 0.22f), new(0.24f, 0.23f)),
        ["W"] = (new(0.19f, 0.19f), new(0.21f, 0.21f)),
        ["YA"] = (default, new(0.275f, 0.27f)),
        ["YO"] = (new(0.215f, 0.227f), new(0.24f, 0.24f)),
        ["YU"] = (new(0.215f, 0.21f, X: 34), new(0.23f, 0.23f, X: 36)),
        ["Z'"] = (new(0.24f, 0.25f), default),
        ["ZH"] = (new(0.21f, 0.21f), new(0.24f, 0.24f)),
    };

    /// <summary>
    /// Z stays 0, so a correction does not change the depth. For "D'" in a jelly this is 59 up,
    /// which ends as 41 down when the skin's name contains "TREUG" and IntoTriangle adds its -100.
    /// </summary>
    public Vector3 Offset => new(X, Y);

    /// <summary>
    /// Width alone decides: at 0 the result is the zero vector, which ChangeParams takes as a sign
    /// to keep the scale, and Height is ignored. A row that sets Width must set Height too, or the
    /// letter would be flattened to nothing.
    /// </summary>
    public Vector3 Scale => Width == 0 ? Vector3.Zero : new(Width, Height, 1);

    private sealed class State
    {

    }
}
