using Quil.ToolKit.LegacyInput;

namespace StateMachineActions;

/// <summary>Keeps a variable saying whether a button of the pointer is held.</summary>
public sealed class GetMouseButtonWithOnEnter : StateAction
{
    /// <summary>Left 0, right 1, middle 2.</summary>
    public int button;
    public Var<bool> storeResult = new();

    protected override void OnEnter() => OnUpdate();

    protected override void OnUpdate() => storeResult.Value = InputMT.GetMouseButton(button);
}
