/*
 * Fills storeTemplate on entry with a fresh clone, chosen by letterEqTrue: a whole letter whose
 * state machine gets a graph and is switched on, or the first child of a character template. Both
 * ways turn num into an asset name through Alphabets and load it from a bundle; a null name or
 * asset stores null.
 */
using Glyphora;
using Glyphora.Core;
using Glyphora.UI;

namespace StateMachineActions;

/// <summary>Copies a letter, with the graph that it needs in a game, or the letter's first picture character.</summary>
public sealed class LoadRightTemplateAct : StateAction
{
    public Var<int> num = new();

    /// <summary>Loads the letter rather than its character.</summary>
    public Var<bool> letterEqTrue = new();
    public Var<SceneObject?> storeTemplate = new();
    public LevelType levelType;

    protected override void OnEnter()
    {
        storeTemplate.Value = letterEqTrue ? CopyLetter() : CopyCharacter();
        Finish();
    }

    private static SceneObject? Load(string? name, AssetBundleType kind) =>
        name is null ? null : AssetBundleContainer.Instance.LoadSceneObjectFromBundle(name, kind);

    private SceneObject? CopyLetter()
    {
        var letter = Load(Alphabets.instance.GetLetterBuyKey(num), AssetBundleType.Letters)?.Clone();
        // In the boxes game the machine sits on the letter's first child, otherwise on the letter
        // itself.
        var (machine, graph) = levelType == LevelType.BoxesGame
            ? (letter?.Transform.GetChild(0).Get<StateMachine>(), GraphTemplates.PlayableLetter)
            : (letter?.Get<StateMachine>(), GraphTemplates.DrawingLetter);
        machine?.Graph = Resources.Load<StateGraph>(graph);
        machine?.Enabled = true;
        return letter;
    }

    private SceneObject? CopyCharacter()
    {
        var name = Alphabets.instance.GetRightNameOfCharacter(Alphabets.instance.GetCharactersByCurrentLanguage()[num]);
        var template = Load(name, AssetBundleType.Characters);
        // Only the child is cloned, so the template's name has to be passed on to the copy.
        return template?.Transform.GetChild(0).SceneObject.Clone().Named(template.Name);
    }
}
