namespace Quil.ToolKit.Analytics.ATT.MVP;

/// <summary>A state with one of its results: the key of the transition table.</summary>
public readonly record struct AttStateTransition(IAttState? CurrentState, ProcessState Command)
{
    public override int GetHashCode() => unchecked(((CurrentState?.GetHashCode() ?? 0) + Command.GetHashCode()) * 31 + 17);
}

/// <summary>The current state after an attempt to move on.</summary>
public readonly record struct AttTransitionResult(IAttState? State, bool Changed);

/// <summary>Chains the parents' screens by a table. It moves only when it is asked to.</summary>
public sealed class AttStateMachine(IReadOnlyDictionary<AttStateTransition, IAttState> transitions)
{
    public IAttState? CurrentState { get; private set; }

    private AttStateTransition Pending => new(CurrentState, CurrentState?.State ?? ProcessState.Begin);

    public AttTransitionResult SetState(IAttState state)
    {
        CurrentState = state;
        state.Enter();
        return new(state, Changed: true);
    }

    public bool CanMoveNext() => transitions.ContainsKey(Pending);

    public AttTransitionResult TryMoveNext() =>
        transitions.TryGetValue(Pending, out var next) ? SetState(next) : new(CurrentState, Changed: false);
}
