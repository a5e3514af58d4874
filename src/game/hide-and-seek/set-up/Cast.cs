using Glyphora.Core;

namespace Glyphora.MiniGames.HideAndSeek;

/// <summary>Who plays hide-and-seek. Each stands in a holder named "NAME_number_tag": a slot, or a decoy's wrapper.</summary>
public static class Cast
{
    /// <summary>How many copies of the letter's character hide.</summary>
    public const int Hiders = 3;

    // The tags: the side edge from which a character looks into the screen, or either for one that faces the front.
    public const string Left = "L";
    public const string Right = "R";
    public const string Front = "F";

    public static string MainCharacterOf(int letter) =>
        Alphabets.instance.ConvertIndexToCharacterName(Alphabets.instance.GetCharacterListByLetterIndex(letter)[0])!;

    /// <summary>The character itself, without its loose parts, for the caller to copy.</summary>
    public static SceneObject TemplateOf(string name) =>
        AssetBundleContainer.Instance.LoadSceneObjectFromBundle(name, AssetBundleType.Characters)!
            .Transform.GetChild(0).SceneObject;

    /// <summary>A copy with the graph of the game, which does not run yet.</summary>
    public static SceneObject Copy(string name)
    {
        var character = TemplateOf(name).Clone();
        character.Require<StateMachine>().Graph = Resources.Load<StateGraph>(GraphTemplates.HidingCharacter);
        return character;
    }

    public static string HolderName(string character, int number, string tag) => $"{character}_{number}_{tag}";

    /// <summary>The character's whole name, which may itself hold a "_".</summary>
    public static string CharacterIn(Transform holder) => string.Join('_', holder.Name.Split('_')[..^2]);

    public static string PrefixOf(Transform holder) => holder.Name.Split('_')[0];

    public static string TagOf(Transform holder) => holder.Name.Split('_')[^1];

    public static string Mirrored(string tag) => tag switch
    {
        Left => Right,
        Right => Left,
        _ => tag,
    };
}
