using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>
/// "syncto [gametime|realtime] [sound=CHILD]": chooses the sync clock; the sound is on a child of the main camera.
/// </summary>
[Stage("syncto")]
public sealed class StageSyncTo : InstantCommand<StageSyncTo>
{
    protected override void Run(string commandName, string[] args)
    {
        if (ArgsContain(args, "gametime") || ArgsContain(args, "realtime"))
            ScenarioPlayer.SyncTimeRealtime = !ArgsContain(args, "gametime");

        var camera = Camera.Main?.Transform;
        if (FindArg(args, "sound") is { Length: > 0 } name && (camera?.Find(name) ?? camera?.Find("Audio:" + name)) is { } child)
            ScenarioPlayer.SyncTimeSound = child.Get<AudioSource>();

        ScenarioPlayer.UpdateTimeVars();
    }
}
