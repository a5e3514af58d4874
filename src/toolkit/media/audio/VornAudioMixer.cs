/*
 * Loads the mixer on first use and indexes its groups by name in the current game's State. Mixer
 * and GetGroup both call Initialize, so callers need no set-up. Without a mixer, group lookups
 * give null and the parameter calls return false.
 */
using Quil.ToolKit.Extensions.Code;
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.Audio;

/// <summary>The application's mixer, which is optional, and its groups by name.</summary>
public static class VornAudioMixer
{
    private static State Game => GameInstance.Current.Get<State>();

    public const string ResourcePath = "AudioMixers/VornAudioMixer";

    private const float SilenceDecibels = -144;

    public static AudioMixer? Mixer
    {
        get
        {
            Initialize();
            return Game.Mixer;
        }
    }

    public static void Initialize()
    {
        // A live mixer is kept. If it is missing or destroyed, the next call tries the load again
        // and rebuilds the index, so no groups of a dead mixer remain.
        if (Game.Mixer.IsAlive())
            return;

        Game.Mixer = Resources.Load<AudioMixer>(ResourcePath);
        Game.Groups.Clear();
        foreach (var group in Game.Mixer?.Groups ?? [])
        {
            // On a duplicate name the first group stays and the later one is only logged.
            if (!Game.Groups.TryAdd(group.Name, group))
                EngineLog.Error("Audio mixer groups must have unique names".WithTime());
        }
    }

    public static AudioMixerGroup? GetGroup(string name)
    {
        Initialize();
        return Game.Groups.GetValueOrDefault(name);
    }

    public static bool SetFloat(string name, float value, bool convertDB = false) =>
        Mixer?.SetFloat(name, convertDB ? AudioVolumeToDecibel(value) : value) ?? false;

    public static bool GetFloat(string name, out float value, bool convertDB = false)
    {
        // Without a mixer the value stays 0, which convertDB then turns into 1, so check the
        // result before using it.
        value = 0;
        var found = Mixer?.GetFloat(name, out value) ?? false;
        value = convertDB ? DecibelToAudioVolume(value) : value;
        return found;
    }

    public static bool ClearFloat(string name) => Mixer?.ClearFloat(name) ?? false;

    /// <summary>
    /// Volume 0.1 gives -20 dB. Zero and below get the fixed floor, since the logarithm of 0 is
    /// negative infinity.
    /// </summary>
    public static float AudioVolumeToDecibel(float volume) => volume > 0 ? 20 * MathF.Log10(volume) : SilenceDecibels;

    public static float DecibelToAudioVolume(float decibel) => MathF.Pow(10, decibel / 20);

    private sealed class State
    {
        public readonly Dictionary<string, AudioMixerGroup> Groups = [];
        public AudioMixer? Mixer;
    }
}
