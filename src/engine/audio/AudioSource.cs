namespace Quil.Engine;

/// <summary>Plays one clip at a time, in real time whatever the time scale.</summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? Clip;
    public AudioMixerGroup? Output;
    public bool Loop;
    public bool Mute;

    /// <summary>Plays whenever the source is enabled.</summary>
    public bool PlayAtStart;

    /// <summary>The playing speed: 2 is an octave up, a negative one runs backwards.</summary>
    public float Pitch = 1;

    /// <summary>Kept for callers that ask for placed sound; the game is flat and everything is heard alike.</summary>
    public float SpatialBlend;

    // A long clip, such as a song, is not a moment to be watched throughout.
    private const float MostSecondsWatched = 2;

    private Voice? voice;
    private int startSample;

    /// <summary>From 0 to 1.</summary>
    [Serialized]
    public float Volume { get; set => field = value > 0 ? MathF.Min(value, 1) : 0; } = 1;

    public bool IsPlaying => Current is { IsPaused: false };

    /// <summary>The place in the clip; back at 0 once the sound has ended.</summary>
    public int TimeSamples
    {
        get => Current is { } playing ? (int)playing.Position : startSample;
        set
        {
            var sample = Math.Clamp(value, 0, Math.Max((Clip?.SampleCount ?? 0) - 1, 0));
            if (Current is { } playing)
                playing.Position = sample;
            else
                startSample = sample;
        }
    }

    /// <summary>The place in the clip, in seconds.</summary>
    public float Time
    {
        get => Clip is null ? 0 : (float)TimeSamples / Clip.SampleRate;
        set => TimeSamples = (int)(value * (Clip?.SampleRate ?? 0));
    }

    private Voice? Current => voice is { IsFinished: false } ? voice : null;

    /// <summary>Starts from a place set just before, else from the beginning; a paused sound goes on.</summary>
    public void Play()
    {
        if (Current is { IsPaused: true } paused)
        {
            paused.IsPaused = false;
            return;
        }

        var start = startSample;
        Stop();
        if (Clip is null || Clip.IsDestroyed || !IsActiveAndEnabled)
            return;

        voice = new Voice(Clip, start);
        AudioOutput.Start(this, voice);

        // A sound that the game makes in answer to the child, or in a moment already watched, marks a moment that the child
        // watches, so it is drawn at the full rate; one that a screen left waiting makes by itself, as a hint that comes
        // back every few seconds, is part of that screen at rest.
        if (!Loop && !DrawingRate.IsResting)
            DrawingRate.Watch(Math.Min(Clip.Length, MostSecondsWatched));
    }

    public void Pause() => Current?.IsPaused = true;

    /// <summary>Goes on after a pause, or starts a source that is silent.</summary>
    public void Resume()
    {
        if (!IsPlaying)
            Play();
    }

    public void Stop()
    {
        voice?.IsReleased = true;
        voice = null;
        startSample = 0;
    }

    /// <summary>Hands the settings to the mixer; false once there is nothing left to steer.</summary>
    internal bool UpdateVoice()
    {
        if (Current is not { } playing)
            return false;

        playing.Gain = Mute ? 0 : Volume * AudioListener.Volume * (Output?.Gain ?? 1);
        playing.Pitch = Pitch;
        playing.Loop = Loop;
        return true;
    }

    protected override void OnEnable()
    {
        if (PlayAtStart)
            Play();
    }

    protected override void OnDisable() => Stop();
}
