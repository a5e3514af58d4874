using Quil.ToolKit.Extensions.Engine;

/// <summary>Slows the game down for a character that runs, and gives the graph shorter timings to match.</summary>
public sealed class SetTimeScaleIfRunner : StateAction
{
    private const float RunnerTiming = 0.35f;
    private const float NormalFixedStep = 0.02f;

    public Var<float> timeScale = 1f;

    /// <summary>Outputs: 0.35 for a runner, else 1.</summary>
    public Var<float> time = new();
    public Var<float> delay = 1f;
    public Var<bool> adjustFixedDeltaTime = true;

    /// <summary>The character, whose state machine has the variable "isRunner".</summary>
    public Var<SceneObject?> neededObject = new();
    public bool everyFrame;

    /// <summary>The last answer; it stands while the object has no state machine.</summary>
    public bool isRunner;

    protected override void OnEnter()
    {
        if (neededObject.Value.OrNull()?.Get<StateMachine>() is { } machine)
            isRunner = machine.Variables.Find<bool>("isRunner")?.Value ?? false;

        time.Value = delay.Value = isRunner ? RunnerTiming : 1;
        OnUpdate();
        if (!everyFrame)
            Finish();
    }

    protected override void OnUpdate()
    {
        if (!isRunner)
            return;

        Time.Scale = timeScale;
        if (adjustFixedDeltaTime)
            Time.FixedDelta = Time.Scale * NormalFixedStep;
    }
}
