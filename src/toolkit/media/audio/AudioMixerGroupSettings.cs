using Quil.ToolKit.ApplicationSettings;
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.Audio;

/// <summary>Sends particular clips to another group of the mixer than the one they are played in.</summary>
public sealed class AudioMixerGroupSettings : DataAsset
{
    public LabeledAudioClipGroup[] audioGroups = [];

    private Dictionary<AudioClip, string>? clipsToGroupName;

    public static AudioMixerGroupSettings Instance
    {
        get
        {
            var made = GameInstance.Current.Get<Made>();
            return made.Instance.IsAlive()
                ? made.Instance
                : made.Instance = ConfigDataAssetCreator.CreateFromResources<AudioMixerGroupSettings>(
                    "AudioMixers/", "AudioMixerGroupSettings", ".asset");
        }
    }

    /// <summary>The first label that names the clip, if any does.</summary>
    public string? GetAudioMixerGroupName(AudioClip clip) => (clipsToGroupName ??= InitMapData()).GetValueOrDefault(clip);

    private Dictionary<AudioClip, string> InitMapData()
    {
        Dictionary<AudioClip, string> map = [];
        foreach (var label in audioGroups)
        {
            foreach (var clip in label.clips.OfType<AudioClip>())
                map.TryAdd(clip, label.groupName);
        }

        return map;
    }

    public sealed class LabeledAudioClipGroup
    {
        public string groupName = "";
        public AudioClip?[] clips = [];
    }

    /// <summary>What this makes once in each game, at the first use.</summary>
    private sealed class Made
    {
        public AudioMixerGroupSettings? Instance;
    }
}
