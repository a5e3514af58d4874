using System.Runtime.InteropServices;

namespace Glyphora.RecordSounds;

/// <summary>A stretch of mono sound. Every operation gives a new one.</summary>
internal sealed class Tape(float[] samples)
{
    private const int Rate = 22050;

    /// <summary>Leaves room for the overshoot of the encoder.</summary>
    private const float HighestPeak = 0.75f;

    private static readonly string[] Raw = Words($"-t f32 -r {Rate} -c 1 -");

    private readonly float[] samples = samples;

    public float Seconds => samples.Length / (float)Rate;

    /// <param name="format">The sox options that describe a file with no header.</param>
    public static Tape Read(string file, string format = "") => Sox([.. Words(format), "-v", "0.5", file, .. Raw]);

    /// <summary>Sound out of nothing, by a sox effect chain that begins with "synth".</summary>
    public static Tape Synthesise(string effects) => Sox(["-r", $"{Rate}", "-n", .. Raw, .. Words(effects)]);

    public static Tape Mix(IReadOnlyList<Tape> tapes)
    {
        var sum = new float[tapes.Max(tape => tape.samples.Length)];
        foreach (var (index, sample) in tapes.SelectMany(tape => tape.samples.Index()))
            sum[index] += sample;

        return new(sum);
    }

    public Tape Through(string effects) => Sox([.. Raw, .. Raw, .. Words(effects)], Bytes());

    public Tape Cut(float from, float seconds) => new(samples.AsSpan((int)(from * Rate), (int)(seconds * Rate)).ToArray());

    /// <summary>Drops the silence at both ends, and fades them so that they do not click.</summary>
    public Tape Trimmed()
    {
        const int Margin = Rate / 100;
        var floor = Peak() / 80;
        var first = Math.Max(0, Array.FindIndex(samples, sample => Math.Abs(sample) > floor) - Margin);
        var end = Math.Min(samples.Length, Array.FindLastIndex(samples, sample => Math.Abs(sample) > floor) + 3 * Margin);
        return new([.. samples[first..end].Select((sample, i) =>
            sample * Math.Min(1, Math.Min(i * 8f / Margin, (end - first - 1 - i) / (2f * Margin))))]);
    }

    /// <summary>Ends in the first silence of the given length, if there is one.</summary>
    public Tape UpToPause(float seconds)
    {
        var (floor, quiet) = (Peak() / 50, 0);
        return new([.. samples.TakeWhile(sample => (quiet = Math.Abs(sample) > floor ? 0 : quiet + 1) < seconds * Rate)]);
    }

    /// <summary>Sets the average level in decibels, or comes as near to it as the peaks allow.</summary>
    public Tape AtLevel(float decibels)
    {
        var gain = Math.Min(
            HighestPeak / Peak(), MathF.Pow(10, decibels / 20) / MathF.Sqrt(samples.Average(sample => sample * sample)));
        return new(Array.ConvertAll(samples, sample => sample * gain));
    }

    public byte[] ToOgg() => Tool.Run("sox", ["-R", .. Raw, .. Words("-t ogg -C 3 --comment"), "", "-"], Bytes());

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static Tape Sox(string[] arguments, byte[]? input = null) =>
        new(MemoryMarshal.Cast<byte, float>(Tool.Run("sox", ["-R", .. arguments], input)).ToArray());

    private byte[] Bytes() => MemoryMarshal.AsBytes(samples.AsSpan()).ToArray();

    private float Peak() => samples.Select(Math.Abs).DefaultIfEmpty().Max() is > 0.0005f and var peak
        ? peak
        : throw new IOException("It came out silent.");
}
