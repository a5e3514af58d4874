using Quil.ToolKit.LegacyDrawing;

namespace StateMachineActions;

/// <summary>Gives an object, and the child's marker, the colour of a letter.</summary>
public sealed class ColorForLevel : StateAction
{
    public Var<SceneObject?>? owner;

    /// <summary>From 1.</summary>
    public Var<int> neededLetterIndex = 1;

    protected override void OnEnter()
    {
        var key = Alphabets.instance.GetLetterBuyKey(neededLetterIndex);
        var color = LettersColor.instance.LetterColorDictionary.GetValueOrDefault(key, LettersColor.redColor) with { A = 1 };
        Target(owner)?.Get<Renderer>()?.Material.Color = color;
        ContourAnalyzisSettings.Instance!.MarkerColor = color;
        Finish();
    }
}
