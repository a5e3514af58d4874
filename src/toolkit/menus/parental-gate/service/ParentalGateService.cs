/*
 * Funnels the callback overloads into requests to one presenter, which is created together with
 * the service. Request wraps the caller's callbacks as event handlers, and the presenter's result
 * is passed straight back. These requests name the Default source; a caller who needs another
 * passes its own arguments to Show.
 */
using Quil.ToolKit.Parental.Gate;
using Quil.ToolKit.Parental.Gate.Enums;
using Quil.ToolKit.Parental.Gate.Events;
using Quil.ToolKit.Parental.Gate.Interfaces;

namespace Quil.ToolKit.StandardMenus.ParentalGate.Service;

/// <summary>Turns each way of asking into one request to the presenter, and its outcome into the caller's callback.</summary>
public sealed class ParentalGateService : IParentalGateService
{
    public IParentalGate ParentalGate { get; } = new ParentalGateZ();

    public bool UseEngineUi { get; set; }

    public bool CreateUIView(Action<Component?>? success) => Request(success);

    public bool CreateUIView(Action<Component?>? success, Vector3 position) => Request(success);

    public bool CreateUIView(Action<Component?>? success, Vector3 position, Vector3 localScale) => Request(success);

    public bool CreateUIView(Action<Component?>? success, Action<Component?>? reject) => Request(success, reject);

    public bool CreateUIView(Action<Component?>? success, Action<Component?>? reject, Vector3 position, Vector3 localScale) =>
        Request(success, reject);

    public bool CreateUIView2(Action<Component?>? success, SceneObject? parentView, Action<Component?>? reject) =>
        Request(success, reject, parent: parentView);

    public bool CloseUIView() => false;

    public bool CreateUIView(Action<Component?>? success, Action<Component?>? reject, Action<Component?>? close) =>
        Request(success, reject, close);

    public bool Show(ParentalGateShowArgs args) => ParentalGate.Show(args);

    /// <summary>
    /// Here closed also hears of a failed last attempt, and both callbacks get the outcome instead
    /// of the dialog.
    /// </summary>
    public bool Show(string design, Action<EventArgs>? success, Action<EventArgs>? closed) =>
        Show(new(ParentalGateSource.Default, (_, outcome) => success?.Invoke(outcome), (_, outcome) => closed?.Invoke(outcome)));

    /// <summary>
    /// An Auto close prefers reject, and other unsuccessful ends prefer close. If only reject is
    /// given it hears of both kinds; if neither is given, nothing is called.
    /// </summary>
    private static EventHandler<ParentalGateEventArgs> MakeRejectedCallback(
        Action<Component?>? reject, Action<Component?>? close) => (dialog, outcome) =>
        (outcome.CloseAction == ParentalGateCloseAction.Auto ? reject ?? close : close ?? reject)?.Invoke(dialog as Component);

    private bool Request(
        Action<Component?>? success,
        Action<Component?>? reject = null,
        Action<Component?>? close = null,
        SceneObject? parent = null)
    {
        var rejected = MakeRejectedCallback(reject, close);
        // The cast yields null for a dialog that is not a Component, so callbacks must accept
        // null.
        return Show(new(ParentalGateSource.Default, (dialog, _) => success?.Invoke(dialog as Component), rejected, parent));
    }
}
