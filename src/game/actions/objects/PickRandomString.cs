/*
 * On entry, stores the present value of a randomly picked variable and finishes; an empty array
 * leaves the stored text as it was.
 */
namespace StateMachineActions;

/// <summary>Stores one of some texts.</summary>
public sealed class PickRandomString : StateAction
{
    public Var<string>[] strings = [];
    public Var<string> storeString = "";

    protected override void OnEnter()
    {
        if (strings.Length > 0)
            storeString.Value = Chance.Pick(strings).Value;
        Finish();
    }
}
