/*
 * Works out the template's name from the kind of round and the letter's colour, clones it from the
 * blob bundle at neededPos and leaves the clone in storeGO; if no template is loaded, storeGO gets
 * null.
 */
using Assets.Scripts.Larko;
using Glyphora.Bubbles;
using Glyphora.Core;

namespace StateMachineActions;

/// <summary>Makes a blob of a letter's paint, and starts its graph.</summary>
public sealed class Bubbles_GetRightDrib : StateAction
{
    public const string blobNamePart = "Blob_";
    public const string fluidNamePart = "Fluid_";

    public Var<TypeOfGame> typeOfLevel = TypeOfGame.DefaultGame;
    public Var<int> letterNum = 1;
    public Var<Vector3> neededPos = new();
    public Var<SceneObject?> storeGO = new();

    protected override void OnEnter()
    {
        if (letterNum.Value < 0)
            letterNum.Value = 1;

        var prefix = typeOfLevel.Value == TypeOfGame.CloudGame ? fluidNamePart : blobNamePart;
        var colour = Alphabets.instance.LetterColor[Alphabets.instance.GetLetterBuyKey(letterNum)];
        var template =
            AssetBundleContainer.Instance.LoadSceneObjectFromBundle(Blobs.NameOf(prefix, colour), AssetBundleType.Blobs);
        storeGO.Value = template?.Clone().At(neededPos.Value with { Z = Chance.Range(-9300, -8999) });
        // Templates come with the machine off, so the graph starts only once the clone is in its
        // place.
        storeGO.Value?.Require<StateMachine>().Enabled = true;
        Finish();
    }
}
