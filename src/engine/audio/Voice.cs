namespace Quil.Engine;

/// <summary>One playing of a clip: what the game and the mixing thread share.</summary>
internal sealed class Voice(AudioClip clip, double start)
{
    private readonly Lock gate = new();
    private double position = start;
    private float appliedGain = float.NaN;

    /// <summary>Where it stood when the mixer last marked it; not a number if it never did.</summary>
    private double markedPosition = double.NaN;
    private float markedGain;

    public volatile float Gain;
    public volatile float Pitch = 1;
    public volatile bool Loop;
    public volatile bool IsPaused;

    /// <summary>Stopped by the game. It fades over one more block, since a wave cut off would click.</summary>
    public volatile bool IsReleased;
    public volatile bool IsFinished;

    /// <summary>In samples of the clip.</summary>
    public double Position
    {
        get
        {
            lock (gate)
                return position;
        }
        set
        {
            lock (gate)
                position = value;
        }
    }

    /// <summary>Before the mixing thread first plays it.</summary>
    public void Prepare() => clip.Prepare(Position);

    /// <summary>Moves on by a number of output samples, adding them to <paramref name="block"/> unless that is empty.</summary>
    public void Play(int count, Span<float> block)
    {
        var released = IsReleased;
        var step = (double)Pitch * clip.SampleRate / AudioOutput.SampleRate;
        var from = Position;
        var to = from + step * count;
        if (!double.IsFinite(to) || clip.SampleCount == 0)
        {
            IsFinished = true;
            return;
        }

        if (!IsPaused && step != 0)
        {
            var reach = to < 0 && Loop ? clip.SampleCount : Math.Max(from, to) + 3;
            if (!block.IsEmpty)
                Mix(block, clip.Unpack(reach), from, step, released ? 0 : Gain);
            MoveTo(from, to);
        }

        IsFinished |= released;
    }

    /// <summary>For the mixer: remembers where it stands, to come back to.</summary>
    public void Mark()
    {
        lock (gate)
            markedPosition = position;
        markedGain = appliedGain;
    }

    /// <summary>For the mixer: back to where it stood at the mark, playing again if it ended since.</summary>
    public void ReturnToMark()
    {
        if (double.IsNaN(markedPosition))
            return;

        lock (gate)
            position = markedPosition;
        appliedGain = markedGain;
        IsFinished = false;
    }

    private void MoveTo(double from, double to)
    {
        lock (gate)
        {
            // The game may have set a position in the meantime, and that one counts.
            if (position != from)
                return;

            position = Loop ? Wrap(to) : to;
            IsFinished = position < 0 || position >= clip.SampleCount;
        }
    }

    private double Wrap(double place)
    {
        var wrapped = place - Math.Floor(place / clip.SampleCount) * clip.SampleCount;
        return wrapped >= 0 && wrapped < clip.SampleCount ? wrapped : 0;
    }

    private void Mix(Span<float> block, short[] values, double place, double step, float targetGain)
    {
        var gain = float.IsNaN(appliedGain) ? targetGain : appliedGain;
        var ramp = (targetGain - gain) / (block.Length / 2);
        var loop = Loop;
        appliedGain = targetGain;

        for (var i = 0; i < block.Length; i += 2, place += step, gain += ramp)
        {
            if (place < 0 || place >= clip.SampleCount)
            {
                if (!loop)
                    return;
                place = Wrap(place);
            }

            var left = Interpolate(values, place, 0, loop);
            block[i] += gain * left;
            block[i + 1] += gain * (clip.Channels > 1 ? Interpolate(values, place, 1, loop) : left);
        }
    }

    // A cubic through four samples: straight lines between them make low-rate speech sound metallic.
    private float Interpolate(short[] values, double place, int channel, bool loop)
    {
        var index = (int)place;
        var t = (float)(place - index);
        float a = At(index - 1), b = At(index), c = At(index + 1), d = At(index + 2);
        return (b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)))) / short.MaxValue;

        short At(int sample)
        {
            var count = clip.SampleCount;
            if ((uint)sample >= count)
                sample = loop ? (sample + count) % count : Math.Clamp(sample, 0, count - 1);
            return values[sample * clip.Channels + channel];
        }
    }
}
