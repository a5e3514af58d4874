using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.Audio;

/// <summary>Sounds that share a volume, a switch and a group of the mixer.</summary>
public sealed class Group(string name)
{
    private readonly List<Sound> sounds = [];
    private bool enabled = true;
    private FadeInfo fade;
    private float volume = 1;

    public string Name { get; } = name;

    public AudioMixerGroup? MixerGroup { get; } = VornAudioMixer.GetGroup(name);

    public float Volume
    {
        get => volume;
        set
        {
            volume = value;
            Update();
        }
    }

    /// <summary>Off mutes the sounds; they go on running.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Update();
        }
    }

    /// <summary>Those that have not stopped, in the order they began.</summary>
    public IEnumerable<Sound> Sounds => sounds.Where(sound => !sound.Stopped);

    /// <summary>Counts stopped sounds until the next update.</summary>
    public int SoundsCount => sounds.Count;

    public Sound? Play(AudioClip? clip, float speed = 1, bool loop = false, bool dontDestroy = false) =>
        Play(clip, null, 0, speed, loop, dontDestroy);

    public Sound? Play(SceneObject? sceneObject, AudioClip? clip, float speed = 1, bool loop = false, bool dontDestroy = false) =>
        Play(clip, sceneObject, sceneObject.IsAlive() ? 1 : 0, speed, loop, dontDestroy);

    public Sound? Play(AudioClip? clip, SceneObject? sceneObject, float spatial, float speed, bool loop, bool dontDestroy)
    {
        if (!clip.IsAlive())
            return null;

        // The old scene's sounds are dismissed first, or one that a new scene starts at once would go with them.
        AudioController.UpdateListener();

        var controller = AudioController.Instance;
        var source = (sceneObject.IsAlive() ? sceneObject : controller.SceneObject).Add<AudioSource>();
        var rerouted = AudioMixerGroupSettings.Instance.GetAudioMixerGroupName(clip);
        source.Output = string.IsNullOrEmpty(rerouted) ? MixerGroup : VornAudioMixer.GetGroup(rerouted);
        (source.Clip, source.SpatialBlend, source.Loop, source.Pitch) = (clip, spatial, loop, speed);
        source.TimeSamples = speed >= 0 ? 0 : clip.SampleCount - 1;
        source.Play();

        var sound = new Sound(this, source, hasOwnObjectToPlay: false) { DontDestroy = dontDestroy };
        sounds.Add(sound);
        sound.Update();
        return sound;
    }

    /// <summary>Advances the fades and drops the sounds that have stopped.</summary>
    public void Update()
    {
        fade.Update(ref volume);
        for (var i = sounds.Count - 1; i >= 0; i--)
        {
            sounds[i].Update();
            if (sounds[i].Stopped)
                Drop(i);
        }
    }

    /// <param name="force">Also stops the sounds that are marked to survive.</param>
    public void StopAll(bool force = false)
    {
        for (var i = sounds.Count - 1; i >= 0; i--)
        {
            if (force || !sounds[i].DontDestroy)
                Drop(i);
        }
    }

    /// <summary>Fades the group's own volume.</summary>
    public void Fade(float duration, float volume) => fade.Initialize(this.volume, volume, duration);

    /// <summary>Fades each sound; a volume below 0 ends them.</summary>
    public void FadeAll(float duration, float volume)
    {
        foreach (var sound in sounds)
            sound.Fade(duration, volume);
    }

    public IEnumerable<Sound> Find(AudioClip? clip) => Sounds.Where(sound => sound.Clip == clip);

    public IEnumerable<Sound> Find(string clipName) => Sounds.Where(sound => sound.Name == clipName);

    private void Drop(int index)
    {
        sounds[index].Destroy();
        sounds.RemoveAt(index);
    }
}
