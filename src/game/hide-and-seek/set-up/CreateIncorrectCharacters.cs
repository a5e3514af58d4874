/*
 * Fills the scene's stock of decoys on entry and finishes in the same call. Names are drawn one at
 * a time, and each becomes a copy of the character inside a wrapper under neededParent. The list
 * of wrappers is both the count that ends the loop and the record against which repeats are
 * checked, so a wrapper must be added before the next draw. The wrapper's name carries the
 * character, its number and its tag, which Cast reads back.
 */
using Assets.Scripts.Larko;
using Glyphora.MiniGames.HideAndSeek;

namespace StateMachineActions;

/// <summary>Parks one to three decoys out of sight: main characters of other letters, mostly of those already learnt.</summary>
public sealed class CreateIncorrectCharacters : StateAction
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>
    /// Keeps the choice wide for the first letters: for letter 1 the draw covers places 1 to 9, not
    /// an empty range.
    /// </summary>
    private const int FewestLettersDrawnFrom = 9;
    private const int MostDraws = 200;
    private const float HalfSize = 750;

    private static readonly Vector3 OutOfSight = new(10000, 10000, 0);
    private static readonly string[] NeverDecoys = ["IRON", "XYLOPHONE", "APPLE", "CHEESE", "NEST", "WAGON"];

    /// <summary>
    /// Each row is spread into one entry per character index. An index listed twice would make
    /// ToDictionary throw when the class is first used, and a character in no row makes
    /// GetCharacterAnimTag throw.
    /// </summary>
    private static readonly Dictionary<int, string> animTags = new (string Tag, int[] Characters)[]
    {
        (Cast.Left,
        [
            1, 3, 4, 7, 10, 12, 14, 21, 23, 25, 26, 27, 28, 29, 30, 31, 33, 36, 37,
            38, 44, 46, 47, 48, 49, 52, 54, 55, 56, 57, 58, 63, 66, 68, 72, 80, 82, 83,
        ]),
        (Cast.Front,
        [
            2, 6, 8, 9, 11, 13, 18, 20, 22, 24, 32, 39, 40, 42, 43, 45, 50,
            53, 59, 60, 61, 62, 67, 69, 71, 73, 75, 76, 77, 78, 79, 81, 84,
        ]),
        (Cast.Right, [5, 15, 16, 17, 19, 34, 51, 70, 85]),
        ("NONE", [35, 41, 64, 65, 74]),
    }.SelectMany(row => row.Characters, (row, character) => (character, row.Tag)).ToDictionary();

    public Var<SceneObject?> neededParent = new();

    /// <summary>The letter's place in the alphabet.</summary>
    public Var<int> correctCharacterIndex = 1;

    private readonly List<SceneObject> incorrectCharacters = [];
    private IReadOnlyDictionary<int, string> characterIndexes = null!;

    public static string GetCharacterAnimTag(string name) => animTags[Alphabets.instance.ConvertCharacterNameToIndex(name)];

    protected override void OnEnter()
    {
        // Read again on every entry, since the names behind the places depend on the current
        // language.
        characterIndexes = Alphabets.instance.GetCharactersByCurrentLanguage();
        incorrectCharacters.Clear();
        // A null name ends the loop early, so fewer decoys than the maximum may come out. The
        // number is taken before the wrapper is added, hence 1 for the first.
        while (incorrectCharacters.Count < GetMaxCharactersCount() && GenerateIncorrectCharacter() is { } name)
            incorrectCharacters.Add(SetParamsForParentGO(name, incorrectCharacters.Count + 1, GetCharacterAnimTag(name)));

        Finish();
    }

    /// <summary>
    /// Letter 4 gets one decoy, letters 5 and 11 get two, and letter 12 gets three.
    /// </summary>
    private int GetMaxCharactersCount() => correctCharacterIndex.Value switch
    {
        < 5 => 1,
        < 12 => 2,
        _ => 3,
    };

    /// <summary>Draws a character's name; none if the letters seem to have no more to offer.</summary>
    private string? GenerateIncorrectCharacter()
    {
        // For letter 20 the draw reaches up to 19, the letters before it. For letter 5 it reaches
        // up to 9, so some decoys may come from letters still ahead.
        var lastLetter = Math.Max(FewestLettersDrawnFrom, correctCharacterIndex - 1);
        for (var draw = 0; draw < MostDraws; draw++)
        {
            var letter = Chance.Range(1, lastLetter + 1);
            if (!IsCanCreateNewCharacter(letter))
                return NameAt(letter);
        }

        return null;
    }

    /// <summary>True when another letter must be drawn instead.</summary>
    private bool IsCanCreateNewCharacter(int letter) => letter == correctCharacterIndex || !IsCorrectCharacter(letter)
        || incorrectCharacters.Exists(wrapper => Cast.CharacterIn(wrapper.Transform) == NameAt(letter));

    /// <summary>
    /// Tells whether the letter's character may serve as a decoy at all, not whether it is the
    /// right answer.
    /// </summary>
    private bool IsCorrectCharacter(int letter) => !NeverDecoys.Contains(NameAt(letter));

    private string NameAt(int letter) => Alphabets.instance.GetRightNameOfCharacter(characterIndexes[letter])!;

    private SceneObject SetParamsForParentGO(string name, int number, string tag)
    {
        // The extents are measured while the copy has no wrapper, whose scale would otherwise
        // count in them. They are half sizes, and the two ratios are averaged: 500 by 750 gives
        // (1.5 + 1) / 2 = 1.25.
        var character = Cast.Copy(name).Named(name);
        var extents = GetBoundsSize.Instance.GetBoundsAll(character.Transform).Extents;
        var wrapper = neededParent.Value!.Child(Cast.HolderName(name, number, tag))
            .Scaled((HalfSize / extents.X + HalfSize / extents.Y) / 2);
        character.Transform.SetParent(wrapper.Transform);
        // Reset after the parenting, so that the wrapper alone decides place and size.
        character.At(Vector3.Zero).Scaled(1);
        wrapper.Transform.Position = OutOfSight;
        return wrapper;
    }

    private sealed class State
    {

    }
}
