using System.Diagnostics.CodeAnalysis;
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.Audio;

/// <summary>The handle of one playing clip. It may be kept after the sound has ended, and is then false as a condition.</summary>
public sealed class Sound(Group group, AudioSource? source, bool hasOwnObjectToPlay)
{
    public const string PathToClickAudio = "UI/Sounds/SingleClick";

    private FadeInfo fade;
    private float volume = 1;

    public static AudioClip? Click
    {
        get
        {
            var made = GameInstance.Current.Get<Made>();
            return made.Click.IsAlive() ? made.Click : made.Click = Resources.Load<AudioClip>(PathToClickAudio);
        }
    }

    public Group Group { get; } = group;

    /// <summary>Destroying the sound destroys its source's whole object.</summary>
    public bool HasOwnObjectToPlay { get; } = hasOwnObjectToPlay;

    /// <summary>Null once it is gone.</summary>
    public AudioSource? Source { get => field.IsAlive() ? field : null; set; } = source;

    /// <summary>Survives a scene change, and a stop that is not forced.</summary>
    public bool DontDestroy { get; set; }

    /// <summary>Seconds of fading at a scene change; a negative number lets it play on.</summary>
    public float UnloadFade { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = value;
            Update();
        }
    }

    public AudioClip? Clip => Source?.Clip is { IsDestroyed: false } clip ? clip : null;

    public string? Name => Clip?.Name;

    public float Length => Clip?.Length ?? 0;

    public bool IsPlaying => Source?.IsPlaying ?? false;

    public bool Stopped => Clip is null || Source is { IsPlaying: false, TimeSamples: 0 };

    public bool Loop { get => Source?.Loop ?? false; set => Source?.Loop = value; }

    public float Pitch { get => Source?.Pitch ?? 0; set => Source?.Pitch = value; }

    /// <summary>The place in the clip, in seconds.</summary>
    public float Time { get => Source?.Time ?? 0; set => Source?.Time = value; }

    public bool Paused
    {
        get => !IsPlaying;
        set
        {
            if (Source is not { } live || value == Paused)
                return;

            if (!value)
            {
                live.Resume();
                return;
            }

            // At sample 0 a paused sound could not be told from a stopped one.
            live.Pause();
            live.TimeSamples = Math.Max(live.TimeSamples, 1);
        }
    }

    /// <summary>The seconds that the clip lasts at its pitch; setting it sets the pitch.</summary>
    public float PlayLength
    {
        get => Length / Pitch is var seconds && !float.IsNaN(seconds) ? seconds : float.PositiveInfinity * Maths.Sign(Pitch);
        set => Pitch = Length <= 0 ? (value < 0 ? -1 : 1) : float.IsNaN(value) ? 0 : Length / value;
    }

    public static implicit operator bool([NotNullWhen(true)] Sound? sound) => sound is { Stopped: false };

    /// <summary>Applies the fade and the volumes.</summary>
    public void Update()
    {
        if (Source is not { } live)
            return;

        if (fade.Update(ref volume))
            (live.Volume, live.Mute) = (volume * Group.Volume, !Group.Enabled);
        else
            Destroy();
    }

    /// <summary>Glides to a volume in game time. Below 0 the sound ends there; a negative duration cancels a fade.</summary>
    public void Fade(float duration, float volume) => fade.Initialize(this.volume, volume, duration);

    public void Destroy(float delay = 0)
    {
        (HasOwnObjectToPlay ? Source?.SceneObject : (EngineObject?)Source)?.Destroy(delay);
        Source = null;
    }

    /// <summary>What this makes once in each game, at the first use.</summary>
    private sealed class Made
    {
        public AudioClip? Click;
    }
}
