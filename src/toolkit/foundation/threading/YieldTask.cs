namespace Quil.ToolKit.Core.Engine.Threading.Routines;

/// <summary>How a <see cref="YieldTask"/> ended; Undefine while it has not.</summary>
public enum InstructionStatus
{
    Undefine = 0,
    Canceled = 1,
    Completed = 2,
    Faulted = 4,
}

/// <summary>A wait that lasts until someone sets its outcome.</summary>
public class YieldTask : PolledWait
{
    public InstructionStatus Status { get; set; }

    public override bool KeepWaiting => Status == InstructionStatus.Undefine;
}
