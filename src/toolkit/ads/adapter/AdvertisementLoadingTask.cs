/*
 * Turns the events of an ad view into the status of a task that can be waited for. Success,
 * failure and cancellation all pass through End, which detaches the task from the view.
 */
using Quil.ToolKit.AdvertisementService.Loaders;
using Quil.ToolKit.AdvertisementService.LocalNetwork;
using Quil.ToolKit.Core.Engine.Threading.Routines;

namespace Quil.ToolKit.AdvertisementService.AdMob.Advertisements;

/// <summary>Ends with the first outcome of a view's load, or with its time limit, and never changes again.</summary>
internal sealed class AdvertisementLoadingTask : LoadingTask
{
    private readonly AdView advertisementView;

    public AdvertisementLoadingTask(AdView view)
    {
        advertisementView = view;
        view.Loaded += OnLoaded;
        view.FailedToLoad += OnFailed;
    }

    protected override void Cancel() => End(InstructionStatus.Canceled);

    private void OnLoaded() => End(InstructionStatus.Completed);

    /// <summary>
    /// The error text is dropped here; a waiter learns only that the load faulted.
    /// </summary>
    private void OnFailed(string error) => End(InstructionStatus.Faulted);

    private void End(InstructionStatus status)
    {
        // Detaching comes first, so a later load or failure of the same view can't overwrite the
        // outcome.
        advertisementView.Loaded -= OnLoaded;
        advertisementView.FailedToLoad -= OnFailed;
        Status = status;
    }
}
