/*
 * Plays a clip as a sound or a voice and, with "sync", holds the script until enough plays have
 * passed. Init chooses the clip and group and starts the sound; Update then counts plays,
 * publishes the position as a script variable and decides when to finish. In a replay no sound is
 * made, and the command finishes at once.
 */
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Audio;
using Quil.ToolKit.Scenario.Stage;
using Quil.ToolKit.Scenario.Utils;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>
/// "sound PATH [V=volume] [S=speed] [T=seconds] [From=time] [group=NAME] [loop] [sync=PLAYS]": with "sync" it waits.
/// "voice NAME" takes the sound from the folder of the interface's language, and fades out the voice before it.
/// </summary>
[Stage("sound")]
[Stage("voice")]
public sealed class StageSound : Command<StageSound>
{
    private Sound? sound;

    /// <summary>How many plays to wait for; negative for none.</summary>
    private float syncTime;
    private int loopCounter;
    /// <summary>
    /// A share of the clip from 0 to 1, not seconds.
    /// </summary>
    private float prevTime;

    public override void Init(string commandName, string[] args)
    {
        if (!PlayArguments.IsReplay(ScenarioPlayer))
            sound = Play(commandName == "voice" ? BeginVoice(ArgAt(args, 0)) : Choose(args), args);

        syncTime = FindFloatArg(args, "sync", -1);
        IsFinished = sound is null || syncTime < 0;
    }

    public override void Update()
    {
        if (sound?.Clip is not { } clip)
        {
            IsFinished = true;
            return;
        }

        var share = sound.Time / clip.Length;
        // A share that falls means the sound has looped: 0.95 and then 0.05 counts one. For a
        // looping 4-second clip, sync=2.5 ends the wait just past 10 seconds of sound.
        loopCounter += share < prevTime ? 1 : 0;
        prevTime = share;

        var loopTime = share + loopCounter;
        ScenarioThread.RootStage.SetFloatVar("[SoundSyncTime]", loopTime * clip.Length);
        IsFinished = !sound.IsPlaying || (!sound.Loop && share > 0.99f) || loopTime > syncTime;
    }

    private static AudioClip? Load(string path) => Resources.Load<AudioClip>("Sounds/" + path);

    private static (AudioClip? Clip, string Group) BeginVoice(string name)
    {
        // Runs before the new voice starts, so the fade does not reach that one. A negative fade
        // time leaves the older voices playing.
        if (ScenarioUtils.VoiceFadeTime is >= 0 and var fadeTime)
            AudioController.GetGroup(Audio.Audio.GroupNameVoice).FadeAll(fadeTime, -1);
        return (Load($"{AppState.instance.currentLangStr}/{name}"), Audio.Audio.GroupNameVoice);
    }

    private static Sound? Play((AudioClip? Clip, string Group) what, string[] args)
    {
        // T wins over S, and the "animspeed" factor is then not applied.
        var seconds = PlayArguments.Optional(args, "T");
        return ScenarioUtils.PlaySound(what.Clip, FindFloatArg(args, "V", 1), seconds ?? PlayArguments.Speed(args),
            speedIsTime: seconds is not null, ArgsContain(args, "loop", 1), PlayArguments.Optional(args, "From"), what.Group);
    }

    private (AudioClip? Clip, string Group) Choose(string[] args) =>
        (MainObject<AudioClip>() ?? Load(ArgAt(args, 0)), FindArg(args, "group"));
}
