using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>"soundvolume VOLUME" and its kin: the volume of the effects, the voices, the music or everything.</summary>
[Stage("soundvolume")]
[Stage("voicevolume")]
[Stage("musicvolume")]
[Stage("mastervolume")]
public sealed class StageSoundvolume : InstantCommand<StageSoundvolume>
{
    protected override void Run(string commandName, string[] args)
    {
        var volume = FloatArgAt(args, 0);
        if (commandName == "soundvolume")
            Audio.Audio.SoundVolume = volume;
        else if (commandName == "voicevolume")
            Audio.Audio.VoiceVolume = volume;
        else if (commandName == "musicvolume")
            Audio.Audio.MusicVolume = volume;
        else
            AudioListener.Volume = volume;
    }
}
