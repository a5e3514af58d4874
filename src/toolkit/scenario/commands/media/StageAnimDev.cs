/*
 * Wraps a StageAnim of its own and drives it by hand: Init may rename the clip, then Update passes
 * the calls on and copies back whether it has finished.
 */
using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>As "anim", but on a 4:3 screen the clip's name gets "_ipad" appended.</summary>
[Stage("animdev")]
public sealed class StageAnimDev : Command<StageAnimDev>
{
    private static State Game => GameInstance.Current.Get<State>();

    private StageAnim anim = null!;

    /// <summary>Measured once.</summary>
    public static bool DeviceIs4by3 => Game.DevIs43 ??= (float)Display.Width / Display.Height is > 0.74f and < 1.48f;

    public override void Init(string commandName, string[] args)
    {
        anim = StageAnim.Create(ParentStage, Source);
        anim.Init("anim", DeviceIs4by3 && args is [var clip, .. var rest] ? [clip + "_ipad", .. rest] : args);
    }

    public override void Update()
    {
        // Init does not set this command's own IsFinished, so a clip that finished there, as with
        // "async", is noticed here without being advanced.
        if (!anim.IsFinished)
            anim.Update();
        IsFinished = anim.IsFinished;
    }

    private sealed class State
    {
        public bool? DevIs43;
    }
}
