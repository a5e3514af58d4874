/*
 * Draws a letter number, loads the skin stored under that letter's key and finishes at once; when
 * nothing loads, storeChild keeps its earlier value.
 */
using Glyphora.Core;

namespace Assets.Scripts.Larko;

/// <summary>Stores the skin template of a random letter of the alphabet.</summary>
public sealed class GetCorrectChildForFirework : StateAction
{
    public Var<SceneObject?> storeChild = new();

    protected override void OnEnter()
    {
        // The upper end is exclusive, so the + 1 lets the last letter be drawn.
        var key = Alphabets.instance.GetLetterBuyKey(Chance.Range(1, Alphabets.instance.AlphabetLength + 1));
        if (AssetBundleContainer.Instance.LoadSceneObjectFromBundle(key, AssetBundleType.LetterSkins) is { } skin)
            storeChild.Value = skin;
        else
            EngineLog.Info("Needed object is null. Something went wrong.");
        Finish();
    }
}
