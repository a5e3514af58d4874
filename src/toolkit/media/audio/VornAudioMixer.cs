using Quil.ToolKit.Extensions.Code;
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.Audio;

/// <summary>The application's mixer, which is optional, and its groups by name.</summary>
public static class VornAudioMixer
{
    public const string ResourcePath = "AudioMixers/VornAudioMixer";

    private const float SilenceDecibels = -144;

    private static readonly Dictionary<string, AudioMixerGroup> Groups = [];
    private static AudioMixer? mixer;

    public static AudioMixer? Mixer
    {
        get
        {
            Initialize();
            return mixer;
        }
    }

    public static void Initialize()
    {
        if (mixer.IsAlive())
            return;

        mixer = Resources.Load<AudioMixer>(ResourcePath);
        Groups.Clear();
        foreach (var group in mixer?.Groups ?? [])
        {
            if (!Groups.TryAdd(group.Name, group))
                EngineLog.Error("Audio mixer groups must have unique names".WithTime());
        }
    }

    public static AudioMixerGroup? GetGroup(string name)
    {
        Initialize();
        return Groups.GetValueOrDefault(name);
    }

    public static bool SetFloat(string name, float value, bool convertDB = false) =>
        Mixer?.SetFloat(name, convertDB ? AudioVolumeToDecibel(value) : value) ?? false;

    public static bool GetFloat(string name, out float value, bool convertDB = false)
    {
        value = 0;
        var found = Mixer?.GetFloat(name, out value) ?? false;
        value = convertDB ? DecibelToAudioVolume(value) : value;
        return found;
    }

    public static bool ClearFloat(string name) => Mixer?.ClearFloat(name) ?? false;

    public static float AudioVolumeToDecibel(float volume) => volume > 0 ? 20 * MathF.Log10(volume) : SilenceDecibels;

    public static float DecibelToAudioVolume(float decibel) => MathF.Pow(10, decibel / 20);
}
