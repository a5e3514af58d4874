namespace StateMachineActions;

/// <summary>Turns a place in the alphabet into the letter's key, once or all the time.</summary>
public sealed class IntToStringLetterConverter : StateAction
{
    public Var<int> intVariable = 0;
    public Var<string> stringVariable = "";
    public Var<bool> everyFrame = false;

    protected override void OnEnter()
    {
        OnUpdate();
        if (!everyFrame)
            Finish();
    }

    protected override void OnUpdate() => stringVariable.Value = Alphabets.instance.GetLetterBuyKey(intVariable);
}
