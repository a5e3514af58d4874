/*
 * Writes varValue to the script variable on entry and, with everyFrame, again in each update, so
 * that later changes of the value are passed on.
 */
using KTools.Scripts.Services;

namespace StateMachineActions;

/// <summary>Sets a global variable of the scripts.</summary>
public sealed class Tobrin_SetScenarVar : StateAction
{
    public Var<string> varName = "";
    public Var<string> varValue = "";
    public Var<bool> everyFrame = false;

    protected override void OnEnter()
    {
        OnUpdate();
        if (!everyFrame)
            Finish();
    }

    protected override void OnUpdate() => ScenarioExtentions.SetScenarVariable(varName, varValue);
}
