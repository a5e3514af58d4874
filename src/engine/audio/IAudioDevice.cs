namespace Quil.Engine;

/// <summary>Fills a block of interleaved stereo samples at <see cref="AudioOutput.SampleRate"/>.</summary>
public delegate void AudioFill(Span<float> block);

/// <summary>Has the mixer go back by so many frames of what it mixed since the sound was last queued ahead, as if it had
/// never mixed them.</summary>
public delegate void AudioStepBack(int frames);

/// <summary>
/// A loudspeaker. It asks for sound on a thread of its own, so a slow frame is not heard. It may come and go while the game
/// runs; while it is away, the frame loop keeps the sounds' time, so that they go on from where they would be.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Whether it asks for sound now. It changes only in <see cref="Open"/> and <see cref="Follow"/>.</summary>
    bool IsPlaying { get; }

    /// <summary>Starts asking <paramref name="fill"/> for sound, now if there is something to play on, or later.</summary>
    void Open(AudioFill fill);

    /// <summary>Once a frame, on the game's thread: lets a device that went away go, and opens one that is back.</summary>
    void Follow();

    /// <summary>Mixes <paramref name="samples"/> more ahead of what is playing, so that a pause of the game's threads that
    /// is known to come is not heard. It is asked through <see cref="AudioOutput.QueueAhead"/>, which marks the mixer where
    /// the sound is to be taken back.</summary>
    void QueueAhead(int samples);

    /// <summary>
    /// Once that pause is over: drops what it still holds of the sound beyond its usual lead, since a sound that starts
    /// now is mixed behind all of it, and, before it mixes anything more, has <paramref name="stepBack"/> take the mixer back
    /// by the frames dropped. One that dropped nothing need not call it.
    /// </summary>
    void TakeBackAhead(AudioStepBack stepBack);

    void Close();
}
