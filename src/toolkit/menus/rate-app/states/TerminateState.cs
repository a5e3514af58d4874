using Quil.ToolKit.StandardMenus.ContactUs.Services;
using Quil.ToolKit.StandardMenus.Shared;

namespace Quil.ToolKit.StandardMenus.RateApp.RateApp.States;

/// <summary>A step that can end the rate cycle. Most hear only from their own menu, and ignore other input.</summary>
public abstract class TerminateState(IReadOnlySettings settings, RateAppPreferences preferences) : IRateAppState
{
    protected static IRateAppState? RateAppState
    {
        get => RateAppServiceLocator.RateApplicationLogic.State;
        set => RateAppServiceLocator.RateApplicationLogic.State = value;
    }

    protected IReadOnlySettings Settings { get; } = settings;

    protected RateAppPreferences Preferences { get; } = preferences;

    /// <summary>Becomes the current state before it acts, so that a successor which it enters stays current.</summary>
    public void Enter()
    {
        RateAppState = this;
        OnEnter();
    }

    public virtual void Execute(System.EventArgs args)
    {
    }

    internal EvaluationState CreateEvaluation() => new(Settings, Preferences);

    protected abstract void OnEnter();

    /// <summary>Ends the cycle.</summary>
    protected void RestoreInitialState(Action? callback = null)
    {
        RateAppState = CreateEvaluation();
        callback?.Invoke();
        RateAppEngine.Close();
    }

    /// <summary>Goes on once the gate is passed; any other end of the gate ends the cycle.</summary>
    protected void AskGate(Action passed) =>
        new ParentalGateState(Settings, Preferences, passed, () => RestoreInitialState()).Enter();

    protected void AskGateThenOpenSupport() => AskGate(() =>
    {
        SupportEngine.OpenSupport();
        RestoreInitialState();
    });

    /// <summary>A menu that cannot be shown ends the cycle.</summary>
    protected void Show(
        IMenuDesign menu, string name, string design, Action<System.EventArgs> success, Action<System.EventArgs> closed)
    {
        if (menu.Show(design, success, closed))
            return;

        RateAppEngine.Log.Error("Couldn't show {0} with design {1}", name, design);
        RestoreInitialState();
    }
}
