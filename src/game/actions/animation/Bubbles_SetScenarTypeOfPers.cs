using Glyphora.Actions;
using KTools.Scripts.Services;

namespace StateMachineActions;

/// <summary>Tells the scripts a letter's key and the folder of its voice, by the letter's number.</summary>
public sealed class Bubbles_SetScenarTypeOfPers : StateAction
{
    public Var<int> Num = new();

    protected override void OnEnter()
    {
        KLogger.Print(nameof(Num), $"{Num.Value}");
        if (Num.Value is >= 0 and <= VoiceSets.NumberedRows)
        {
            ScenarioExtentions.SetScenarVariable("{type}", $"anim/{VoiceSets.typeOfAnim[Num]}/");
            ScenarioExtentions.SetScenarVariable("{Lett}", Alphabets.instance.GetLetterBuyKey(Num));
        }

        Finish();
    }
}
