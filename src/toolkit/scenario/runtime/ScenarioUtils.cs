using Quil.ToolKit.Audio;

namespace Quil.ToolKit.Scenario.Utils;

/// <summary>What game code shares with scripts: their pace, and their way of playing sounds.</summary>
public static class ScenarioUtils
{
    public static float AnimSpeed
    {
        get => ScenarioPlayer.GetFloatVar("[animspeed]", 1);
        set => ScenarioPlayer.SetFloatVar("[animspeed]", value);
    }

    /// <summary>Seconds in which a voice gives way to the next; below 0 they overlap.</summary>
    public static float VoiceFadeTime
    {
        get => ScenarioPlayer.GetFloatVar("[voicefadetime]", 0.25f);
        set => ScenarioPlayer.SetFloatVar("[voicefadetime]", value);
    }

    public static Sound? PlaySound(string audioPath, float volume = 1, float speed = 1, bool speedIsTime = false,
        bool loop = false, float? timeStart = null, string? groupName = null) =>
        Audio.Audio.PlaySound(audioPath, volume, speed, speedIsTime, loop, timeStart, groupName);

    public static Sound? PlaySound(AudioClip? audioClip, float volume = 1, float speed = 1, bool speedIsTime = false,
        bool loop = false, float? timeStart = null, string? groupName = null) =>
        Audio.Audio.PlaySound(audioClip, volume, speed, speedIsTime, loop, timeStart, groupName);
}
