using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>"wait SECONDS": holds the thread, in game time and for at least a frame.</summary>
[Stage("wait")]
public sealed class StageWait : Command<StageWait>
{
    private float delay;
    private float startTime;

    public override void Init(string commandName, string[] args) => (delay, startTime) = (FloatArgAt(args, 0), Time.Now);

    public override void Update() => IsFinished = Time.Now > startTime + MathF.Max(delay, 0);
}
