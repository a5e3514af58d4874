using Quil.ToolKit.Analytics.ATT.MVP;
using static Quil.ToolKit.Analytics.ATT.MVP.ProcessState;

namespace Quil.ToolKit.Analytics.ATT.Inject;

/// <summary>
/// Builds a consent machine, already in its start state. The variants differ in what follows the date of birth.
/// </summary>
public abstract class AttStateMachineFactory : IFactory<AttStateMachine>
{
    [Inject]
    private protected readonly PrivacyPolicyState privacyPolicyState = null!;

    [Inject]
    private protected readonly NativeSelectTrueState nativeSelectTrueState = null!;

    [Inject]
    private protected readonly DateOfBirthState dateOfBirthState = null!;

    [Inject]
    private protected readonly EndStage endState = null!;

    [Inject]
    private readonly StateStart startState = null!;

    [Inject]
    private readonly WelcomeParentsState welcomeParentsState = null!;

    public AttStateMachine Create()
    {
        (IAttState From, ProcessState Result, IAttState To)[] rows =
        [
            (startState, Finish, welcomeParentsState),
            (welcomeParentsState, Allow, dateOfBirthState),
            .. AfterDateOfBirth(),
            (nativeSelectTrueState, Finish, endState),
            (welcomeParentsState, Fail, nativeSelectTrueState),
        ];
        var machine = new AttStateMachine(rows.ToDictionary(row => new AttStateTransition(row.From, row.Result), row => row.To));
        machine.SetState(startState);
        return machine;
    }

    private protected abstract (IAttState, ProcessState, IAttState)[] AfterDateOfBirth();

    /// <summary>The rows that offer the data-collection window to those who are old enough.</summary>
    private protected (IAttState, ProcessState, IAttState)[] AskForConsent(IAttState afterRefusal) =>
    [
        (dateOfBirthState, DoNotAllow, afterRefusal),
        (dateOfBirthState, Allow, privacyPolicyState),
        (privacyPolicyState, Allow, nativeSelectTrueState),
        (privacyPolicyState, DoNotAllow, afterRefusal),
        (privacyPolicyState, Fail, nativeSelectTrueState),
    ];
}

/// <summary>Never shows the data-collection window.</summary>
public sealed class MVP1Factory : AttStateMachineFactory
{
    private protected override (IAttState, ProcessState, IAttState)[] AfterDateOfBirth() =>
        [(dateOfBirthState, Allow, nativeSelectTrueState), (dateOfBirthState, DoNotAllow, nativeSelectTrueState)];
}

/// <summary>Asks those who are old enough, and assumes a yes for the others.</summary>
public sealed class MVP2Factory : AttStateMachineFactory
{
    private protected override (IAttState, ProcessState, IAttState)[] AfterDateOfBirth() => AskForConsent(nativeSelectTrueState);
}

/// <summary>Asks those who are old enough, and stores nothing for the others.</summary>
public sealed class MVP3Factory : AttStateMachineFactory
{
    private protected override (IAttState, ProcessState, IAttState)[] AfterDateOfBirth() => AskForConsent(endState);
}
