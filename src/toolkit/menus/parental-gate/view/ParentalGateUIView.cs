/*
 * Carries a gate dialog from opening to its single end. The caller first supplies the settings,
 * camera and report details, then calls Initialize. A puzzle runs ProcessAnswer for each entered
 * answer, which either lets the player try again or ends in Succeed or Reject; the close buttons
 * lead to Close. All three endings go through End, which destroys the view, announces the result
 * and raises Closed. OnDestroy then releases what Initialize acquired.
 */
using System.Collections;
using Quil.ToolKit.Parental.Gate.Enums;
using Quil.ToolKit.Parental.Gate.Events;
using Quil.ToolKit.StandardMenus.ParentalGate.Settings;
using Quil.ToolKit.StandardMenus.Widgets;

namespace Quil.ToolKit.StandardMenus.ParentalGate.UIView;

/// <summary>What all gate puzzles share: counting attempts, judging the answer, and ending exactly once.</summary>
public abstract partial class ParentalGateUIView : Behaviour
{
    public event EventHandler<ParentalGateEventArgs>? Closed;

    /// <summary>
    /// One object serves the whole life of the dialog: the setters fill in source, logic and
    /// design, and OnClosed adds the outcome just before raising the event.
    /// </summary>
    public ParentalGateEventArgs CloseEventArgs { get; } = new();

    /// <summary>
    /// Null until SetSettings runs, despite its type. A wrong answer reads the attempt limit from
    /// it, so it must be set before answers are processed.
    /// </summary>
    public ParentalGateSettings Settings { get; private set; } = null!;

    /// <summary>The answers judged so far.</summary>
    public int NumberOfAttempts { get; private set; }

    public int MaxNumberOfAttempts => Settings.GetMaxCount();

    public bool IsDestroying { get; private set; }

    protected ParentalGateAppUICommunication AppUICommunication { get; } = new();

    public void SetSource(string source) => CloseEventArgs.Source = source;

    public void SetLogic(ParentalGateLogic logic) => CloseEventArgs.Logic = logic;

    public void SetDesign(string design) => CloseEventArgs.Design = design;

    public void SetSettings(ParentalGateSettings settings) => Settings = settings;

    public void SetCamera(Camera? camera) => DialogFittingOptions.Camera = camera;

    /// <summary>Opens the dialog. A puzzle calls this first, and then sets itself up.</summary>
    public virtual void Initialize()
    {
        AppUICommunication.RegisterUIView();
        DialogFittingOptions.Initialize(Transform);
        InitializeBackground();
        FitToCamera();
        // Comes after InitializeBackground, which may replace the close button and assigns the
        // lock screen and escape button. Subscribing earlier would leave those without handlers.
        SubscribeToCloseButtons();
    }

    /// <summary>Judges what has been entered, and says what to report of it.</summary>
    protected abstract void ValidateAnswer(out bool answerIsCorrect, out object? answer);

    protected abstract void EnableCustomButtons(bool value);

    protected virtual void DoDestroy()
    {
    }

    protected virtual void RestartAfterFailedAttempt()
    {
    }

    protected virtual void ReactToEscapeButton(ButtonWidget button) => Close();

    protected virtual void ReactToLockScreen(ButtonWidget button) => Close();

    protected virtual void ReactToCloseButton(ButtonWidget button) => Close();

    /// <summary>A puzzle starts this once a whole answer has been entered.</summary>
    protected virtual IEnumerator ProcessAnswer()
    {
        EnableAllButtons(false);
        // Counted before judging, so the limit includes the present answer. With a limit of 3, the
        // second wrong answer gives 2 < 3 and restarts, while the third gives 3 < 3 and rejects.
        Attempt();
        ValidateAnswer(out var answerIsCorrect, out var answer);
        if (answerIsCorrect)
        {
            Succeed(answer);
        }
        else if (CanMakeNextAttempt())
        {
            RestartAfterFailedAttempt();
            EnableAllButtons(true);
            ShakeHead();
        }
        else
        {
            Reject();
        }
        // Makes the method an iterator without a pause: nothing happens until the routine is
        // started, and then it all runs in one step.
        yield break;
    }

    protected void Attempt() => NumberOfAttempts++;

    protected bool CanMakeNextAttempt() => NumberOfAttempts < MaxNumberOfAttempts;

    protected void Succeed(object? answer) => End(AppUICommunication.SendSuccessEvent, ParentalGateCloseAction.Success, answer);

    protected void Reject() => End(AppUICommunication.SendRejectEvent, ParentalGateCloseAction.Auto);

    protected void Close() => End(AppUICommunication.SendCloseEvent, ParentalGateCloseAction.Manual);

    protected void OnClosed(ParentalGateCloseAction closeAction, object? answer)
    {
        (CloseEventArgs.CloseAction, CloseEventArgs.NumberOfAttempts, CloseEventArgs.Answer) =
            (closeAction, NumberOfAttempts, answer);
        Closed?.Invoke(this, CloseEventArgs);
    }

    protected void DestroyView()
    {
        IsDestroying = true;
        SceneObject.Destroy();
    }

    protected void EnableAllButtons(bool value)
    {
        EnableCloseButtons(value);
        EnableCustomButtons(value);
    }

    protected override void OnDestroy()
    {
        // Cleanup sits here rather than in End, so it does not depend on how the dialog is
        // destroyed. Closed is raised by End alone.
        AppUICommunication.CancelUIViewRegistration();
        UnsubscribeFromCloseButtons();
        DoDestroy();
    }

    // The dialog is doomed before anyone hears, so that a listener that throws cannot leave it open with its buttons off.
    private void End(Action announce, ParentalGateCloseAction closeAction, object? answer = null)
    {
        // The first ending wins. If a listener to the success event calls Close, the flag is
        // already set and the second call does nothing.
        if (IsDestroying)
            return;
        DestroyView();
        announce();
        OnClosed(closeAction, answer);
    }
}
