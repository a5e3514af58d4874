using Quil.ToolKit.Analytics.ATT.Scripts;

namespace Quil.ToolKit.Analytics.ATT.MVP;

/// <summary>A state without a screen, which is finished as soon as it is entered.</summary>
public abstract class InstantState(Action? action = null) : IAttState
{
    public ProcessState State { get; private set; }

    public void Enter()
    {
        action?.Invoke();
        State = ProcessState.Finish;
    }
}

/// <summary>Where the flow begins.</summary>
public sealed class StateStart() : InstantState;

/// <summary>Where the flow ends.</summary>
public sealed class EndStage() : InstantState;

/// <summary>Stores a yes unless the parents have answered.</summary>
public sealed class NativeSelectTrueState(AnalyticsDataCollection collection) : InstantState(collection.AssumeYes);

/// <summary>Stores a no.</summary>
public sealed class NativeSelectFalseState(AnalyticsDataCollection collection)
    : InstantState(() => collection.SetAnalyticsCollection(false));
