/*
 * Picks a random child of the skin set that matches the game's style and copies it into the
 * bubble, beneath the descendant that BubbleParts.SkinHolder names. The letter must already be in
 * the bubble's slot, since its name decides which skins may be picked and its place is shifted to
 * suit the chosen one.
 */
using Glyphora;
using Glyphora.Bubbles;

namespace Assets.Scripts.Larko.PMScripts.FirstLevel;

/// <summary>Wraps a bubble's letter in a random skin of the game's style. Rain has none.</summary>
public sealed class CreateSceneObjectWithNeededSkin : StateAction
{
    public Var<SceneObject?>? owner;

    /// <summary>Sets of skins, one for each child.</summary>
    public Var<SceneObject?> bubbleTemplate = new(), balloonTemplate = new(), jellyTemplate = new();
    public Var<TypeOfGame> currentLevelType = TypeOfGame.DefaultGame;

    protected override void OnEnter()
    {
        var set = currentLevelType.Value switch
        {
            TypeOfGame.DefaultGame => bubbleTemplate.Value,
            TypeOfGame.BalloonsGame => balloonTemplate.Value,
            TypeOfGame.JellyGame => jellyTemplate.Value,
            _ => null,
        };
        if (set is not null && Target(owner) is { } bubble)
            Dress(bubble, set.Transform.Children);
        Finish();
    }

    private void Dress(SceneObject bubble, IEnumerable<Transform> skins)
    {
        var letter = BubbleParts.Letter(bubble.Transform);
        var isYellow = Alphabets.instance.GetLetterColor(LetterObjects.WithoutClone(letter.Name)) == "YELLOW";
        // A yellow letter can only take a skin without "_Y_", so a set needs at least one of
        // those.
        var skin = Chance.Pick(skins.Where(each => !isYellow || !each.Name.Contains("_Y_")).ToList()).SceneObject;
        letter.Transform.LocalPosition +=
            Vector3.Up * ((skin.Name.Contains("Ballon") ? 90 : 0) - (skin.Name.Contains("TREUG") ? 70 : 0));

        // The scale of 4 to 5 that a balloon gets next replaces the one the copy kept; with
        // SkinSets.Deflated and the bubble's 0.66 it shows the art at about 0.89 to 1.11.
        var copy = skin.Clone(bubble.Descendant(BubbleParts.SkinHolder).Transform, keepWorld: true).At(0, 0);
        if (currentLevelType.Value == TypeOfGame.BalloonsGame)
            copy.Transform.LocalScale = (Vector3.One * Chance.Range(4f, 5)) with { Z = 0.1f };
    }
}
