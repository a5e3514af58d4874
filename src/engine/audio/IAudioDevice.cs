namespace Quil.Engine;

/// <summary>Fills a block of interleaved stereo samples at <see cref="AudioOutput.SampleRate"/>.</summary>
public delegate void AudioFill(Span<float> block);

/// <summary>A loudspeaker. It asks for sound on a thread of its own, so a slow frame is not heard.</summary>
public interface IAudioDevice
{
    /// <summary>Starts asking <paramref name="fill"/> for sound; false when there is nothing to play on.</summary>
    bool Open(AudioFill fill);

    void Close();
}
