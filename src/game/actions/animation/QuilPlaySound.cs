/*
 * Hands its settings to ScenarioUtils.PlaySound on entry and finishes at once, so the graph moves
 * on while the sound is still playing.
 */
using Quil.ToolKit.Scenario.Utils;

/// <summary>Starts a sound, given by its path below "Sounds/".</summary>
public sealed class QuilPlaySound : StateAction
{
    public Var<string> pathToSound = "";
    public Var<float> volume = 1;
    public Var<float> speed = 1;
    public Var<bool> speedIsTime = false;
    public Var<bool> loop = false;

    protected override void OnEnter()
    {
        ScenarioUtils.PlaySound(pathToSound.Value, volume, speed, speedIsTime, loop);
        Finish();
    }
}
