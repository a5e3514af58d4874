/*
 * Sends a request through the parental gate and opens the store page once the gate is passed.
 * Success, closing and a gate that could not show each end in RaiseEvent, which tracks the result
 * and then informs listeners.
 */
using Quil.ToolKit.EventTypes;

namespace Quil.ToolKit.StandardMenus.RateApp.RateApp.UI.Buttons;

/// <summary>Opens the store page from behind the gate, and reports how each request ended.</summary>
public sealed class RateAppRequestController(string design)
{
    private bool isSuccessful;
    private int parentalGateAttempts;

    public event EventHandler<RateAppRequestedEventArgs>? OnRateAppRequested;

    public void RequestRateApp()
    {
        // Cleared for each request, or an earlier success would be reported for a gate that was
        // closed this time.
        isSuccessful = false;
        // Counts requests made through this controller, not answers given at the gate, and is not
        // reset after success.
        parentalGateAttempts++;
        if (!ParentalGate.Service.ParentalGate.GateService.Show(design, _ => RateApp(), _ => OnGateClosed()))
            RaiseEvent();
    }

    private void RateApp()
    {
        isSuccessful = true;
        Messenger.Dispatch(AMEvents.raSuccess);
        ReviewRequestProxy.OpenStore();
        RaiseEvent();
    }

    private void OnGateClosed()
    {
        ReviewReports.Announce(PMEvents.pgClose, AMEvents.pgClose);
        RaiseEvent();
    }

    private void RaiseEvent()
    {
        ReviewReports.TrackButton(
            "rateAppButton", isSuccessful, parentalGateAttempts, usesGate: true);
        OnRateAppRequested?.Invoke(this, new() { IsRateAppMenuRequested = isSuccessful });
    }

    /// <summary>Whether a request reached the store page.</summary>
    public sealed class RateAppRequestedEventArgs : System.EventArgs
    {
        public bool IsRateAppMenuRequested { get; init; }
    }
}
