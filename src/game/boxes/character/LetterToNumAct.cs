namespace StateMachineActions;

/// <summary>Turns a letter's key into its place in the alphabet, or the other way round.</summary>
public sealed class LetterToNumAct : StateAction
{
    public Var<string> name = "";
    public Var<int> num = 0;
    public Var<bool> Reverse = false;

    protected override void OnEnter()
    {
        if (Reverse)
            name.Value = Alphabets.instance.GetLetterBuyKey(num);
        else
            num.Value = Alphabets.instance.GetIndexByLetter(name);

        Finish();
    }
}
