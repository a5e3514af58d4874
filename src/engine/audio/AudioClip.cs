namespace Quil.Engine;

/// <summary>A recorded sound. Its length is known at once; compressed sound is unpacked when it starts, ahead of the mix.</summary>
public sealed class AudioClip : EngineObject
{
    private const int MaxValues = 1 << 27;

    /// <summary>Decoded on the game's thread before the sound starts; the rest comes on a worker.</summary>
    private const float FirstSeconds = 0.25f;

    /// <summary>What the worker decodes at a time, holding the lock, in samples of each channel.</summary>
    private const int PieceSamples = 4096;

    private readonly Lock gate = new();
    private OggDecoder? decoder;
    private short[] values = [];
    private bool isDecodingAhead;

    /// <summary>Written last, so that a reader that sees a count also sees the samples under it.</summary>
    private volatile int decodedValues;

    private AudioClip(string name, long sampleCount, int channels, int sampleRate)
    {
        if (channels is < 1 or > 8 || sampleRate is < 1000 or > 384_000 || sampleCount < 0 || sampleCount > MaxValues / channels)
            throw new InvalidDataException($"The sound \"{name}\" has an impossible size or rate.");

        (Name, SampleCount, Channels, SampleRate) = (name, (int)sampleCount, channels, sampleRate);
    }

    /// <summary>Samples in each channel.</summary>
    public int SampleCount { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)SampleCount / SampleRate;

    /// <summary>Makes a clip from interleaved samples between -1 and 1.</summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int sampleRate, int channels = 1)
    {
        var clip = new AudioClip(name, samples.Length / Math.Max(channels, 1), channels, sampleRate);
        clip.values = new short[samples.Length];
        Quantise(samples, clip.values);
        clip.decodedValues = samples.Length;
        return clip;
    }

    /// <summary>Reads an Ogg Vorbis or a WAV file, whichever it is.</summary>
    /// <exception cref="InvalidDataException">It is neither, or it is damaged.</exception>
    public static AudioClip FromFile(string name, byte[] file) =>
        file.AsSpan().StartsWith("OggS"u8) ? FromOgg(name, file) : FromWav(name, file);

    public static AudioClip FromOgg(string name, byte[] file)
    {
        var decoder = new OggDecoder(file);
        return new AudioClip(name, decoder.SampleCount, decoder.Channels, decoder.SampleRate) { decoder = decoder };
    }

    public static AudioClip FromWav(string name, byte[] file)
    {
        var (samples, sampleRate, channels) = WavFile.Read(file);
        return FromSamples(name, samples, sampleRate, channels);
    }

    /// <summary>The interleaved samples, valid at least up to the sample <paramref name="end"/>.</summary>
    internal short[] Unpack(double end)
    {
        var wanted = (int)Math.Min(end, SampleCount) * Channels;

        // Decoded ahead, as it is meant to be, the mixing thread takes no lock.
        if (decodedValues >= wanted)
            return values;

        lock (gate)
        {
            DecodeTo(wanted);
            return values;
        }
    }

    /// <summary>
    /// For a clip about to be heard from the sample <paramref name="from"/>: takes its room and decodes its first moments
    /// here, and the rest on a worker, so that the mixing thread neither allocates nor decodes. An allocation may
    /// have to collect first, and a decode there may come too late for the device.
    /// </summary>
    internal void Prepare(double from)
    {
        lock (gate)
        {
            DecodeTo((int)Math.Min(Math.Max(from, 0) + (SampleRate * FirstSeconds), SampleCount) * Channels);
            if (decoder is null || isDecodingAhead)
                return;

            isDecodingAhead = true;
        }

        ThreadPool.UnsafeQueueUserWorkItem(static clip => clip.DecodeRest(), this, preferLocal: false);
    }

    // A piece at a time, so that the mixing thread, should it catch up, waits for one piece at most.
    private void DecodeRest()
    {
        var more = true;
        while (more)
        {
            lock (gate)
            {
                DecodeTo(decodedValues + (PieceSamples * Channels));
                more = decoder is not null;
            }
        }
    }

    private void DecodeTo(int wanted)
    {
        if (decoder is null)
            return;

        if (values.Length == 0)
            values = new short[SampleCount * Channels];

        Span<float> chunk = stackalloc float[512 * Channels];
        while (decoder is not null && decodedValues < wanted)
        {
            var count = Math.Min(decoder.Read(chunk), values.Length - decodedValues);
            Quantise(chunk[..count], values.AsSpan(decodedValues));
            decodedValues += count;
            if (count == 0 || decodedValues == values.Length)
                decoder = null;
        }
    }

    internal static void Quantise(ReadOnlySpan<float> samples, Span<short> into)
    {
        for (var i = 0; i < samples.Length; i++)
            into[i] = (short)MathF.Round(Math.Clamp(samples[i], -1, 1) * short.MaxValue);
    }
}
