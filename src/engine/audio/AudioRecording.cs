using System.Runtime.InteropServices;

namespace Quil.Engine;

/// <summary>Keeps what the mixer puts out, from its creation until it is disposed. For hosts without a sound device.</summary>
public sealed class AudioRecording : IDisposable
{
    private readonly List<float> samples = [];

    public AudioRecording() => AudioOutput.Mixed += Append;

    /// <summary>Left and right, interleaved.</summary>
    public ReadOnlySpan<float> Samples => CollectionsMarshal.AsSpan(samples);

    public float Seconds => samples.Count / 2f / AudioOutput.SampleRate;

    public float Peak => samples.Count == 0 ? 0 : samples.Max(MathF.Abs);

    /// <summary>The pitch of a single tone, in hertz, from the time between its first and last rise through zero.</summary>
    public float Frequency
    {
        get
        {
            var rises = Enumerable.Range(1, Math.Max(samples.Count / 2 - 1, 0))
                .Where(i => samples[2 * i - 2] < 0 && samples[2 * i] >= 0).ToList();
            return rises.Count < 2 ? 0 : (rises.Count - 1f) * AudioOutput.SampleRate / (rises[^1] - rises[0]);
        }
    }

    public void Clear() => samples.Clear();

    public byte[] ToWav() => WavFile.Write(Samples, AudioOutput.SampleRate, 2);

    public void Dispose() => AudioOutput.Mixed -= Append;

    private void Append(Span<float> block) => samples.AddRange(block);
}
