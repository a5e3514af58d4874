namespace Glyphora.MainScreen;

/// <summary>Finds the pieces of a line, whose first child is a row of the letter's plate and the five game icons.</summary>
public readonly record struct MapLine(Transform Root)
{
    public const int Games = 5;

    /// <summary>The clip with which a letter cheers.</summary>
    public const string CheerClip = "DAVAY-DAVAY";

    /// <summary>The scale of a letter at rest.</summary>
    public static readonly Vector3 LetterScale = new(0.15f, 0.15f, 0.01f);

    public Transform Row => Root.GetChild(0);

    public Transform Plate => Row.GetChild(0);

    public Transform Holder => Plate.GetChild(0);

    public Transform Letter => Holder.GetChild(0);

    public static void Cheer(Transform letter) => letter.GetChild(0).Require<ClipPlayer>().Play(CheerClip);

    /// <param name="game">From 1 to <see cref="Games"/>.</param>
    public Transform Icon(int game) => Row.GetChild(game);
}
