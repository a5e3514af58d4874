using Quil.ToolKit.Core.Engine.Threading.Routines;

namespace Quil.ToolKit.AdvertisementService.Loaders;

/// <summary>The outcome of a network's start or an ad's load, optionally limited in real time from its first poll.</summary>
public class LoadingTask : YieldTask
{
    private float waitUntilTime = -1;
    private float waitTime;

    public override bool KeepWaiting
    {
        get
        {
            if (waitUntilTime < 0)
                waitUntilTime = Time.RealSinceStart + waitTime;
            if (base.KeepWaiting && waitTime > 0 && Time.RealSinceStart > waitUntilTime)
                Cancel();

            return base.KeepWaiting;
        }
    }

    public void CancelAfter(float seconds) => waitTime = seconds;

    protected virtual void Cancel() => Status = InstructionStatus.Canceled;
}
