using SDL;
using static SDL.SDL3;

namespace Glyphora.Desktop;

/// <summary>
/// What the mixer puts into a stream: whole blocks, the first of a new stream faded in and the last faded out, and the last
/// of them kept, so that what the stream still holds beyond its lead after a pause that sound was queued ahead for can be
/// taken back. It is not safe between threads: its device calls it under its own lock, with the stream it has.
/// </summary>
internal sealed unsafe class StreamFeed
{
    public const int FrameBytes = 2 * sizeof(float);
    private const int BlockValues = 512;
    private const int BlockFrames = BlockValues / 2;

    /// <summary>Sound that starts or stops in the middle of the music fades in or out over so many frames, 5 ms: a step
    /// is heard as a click.</summary>
    private const int FadeFrames = AudioOutput.SampleRate / 200;

    /// <summary>
    /// The frames last put into the stream that are kept, each at its count since the stream opened, modulo so many: more
    /// than the most that is queued ahead, half a second, beside the lead of any device, so that what is still queued can be
    /// put again. A whole number of blocks, so that a block never runs round the end.
    /// </summary>
    private const int SentFrames = 128 * BlockFrames;

    private readonly float[] sent = new float[SentFrames * 2];

    /// <summary>The frames put into the stream since it opened, less those taken back; and that count when the sound was
    /// last queued ahead, or -1.</summary>
    private long sentFrames, aheadFrom = -1;

    public AudioFill Fill { get; set; } = static _ => { };

    /// <summary>For a stream that opens: what is put next is its first.</summary>
    public void Restart() => (sentFrames, aheadFrom) = (0, -1);

    /// <summary>Mixes at least so many bytes more into the stream, in whole blocks, and keeps them.</summary>
    public void Put(SDL_AudioStream* stream, int bytes)
    {
        for (; bytes > 0; bytes -= BlockValues * sizeof(float), sentFrames += BlockFrames)
        {
            fixed (float* block = &sent[(int)(sentFrames % SentFrames) * 2])
            {
                Fill(new Span<float>(block, BlockValues));
                for (var frame = 0; frame < BlockFrames && sentFrames + frame < FadeFrames; frame++)
                    Scale(block, frame, (float)(sentFrames + frame) / FadeFrames);
                SDL_PutAudioStreamData(stream, (nint)block, BlockValues * sizeof(float));
            }
        }
    }

    /// <summary>Mixes so many bytes more ahead of what is queued, which <see cref="TakeBack"/> may take back.</summary>
    public void PutAhead(SDL_AudioStream* stream, int bytes)
    {
        aheadFrom = sentFrames;
        Put(stream, bytes);
    }

    /// <summary>
    /// For a locked stream: drops the whole blocks at its end beyond the lead that were put since the sound was last queued
    /// ahead; gives the frames dropped. SDL can only drop all that a stream holds, so the rest is put again from what was kept.
    /// </summary>
    public int TakeBack(SDL_AudioStream* stream, int leadBytes)
    {
        var ahead = aheadFrom < 0 ? 0 : sentFrames - aheadFrom;
        aheadFrom = -1;
        var queuedBytes = SDL_GetAudioStreamQueued(stream);
        var queued = queuedBytes / FrameBytes;
        var dropped = (int)(Math.Min(queued - (leadBytes / FrameBytes), ahead) / BlockFrames * BlockFrames);
        if (dropped <= 0 || queuedBytes % FrameBytes != 0 || queued > SentFrames || !SDL_ClearAudioStream(stream))
            return 0;

        // What stays was put last but for what is dropped, and may run round the end of what was kept.
        for (var from = sentFrames - queued; from < sentFrames - dropped;)
        {
            var at = (int)(from % SentFrames);
            var count = (int)Math.Min(sentFrames - dropped - from, SentFrames - at);
            fixed (float* frames = &sent[at * 2])
                SDL_PutAudioStreamData(stream, (nint)frames, count * FrameBytes);
            from += count;
        }

        sentFrames -= dropped;
        return dropped;
    }

    /// <summary>Ends what is queued with the sound faded out, and then so many bytes of silence.</summary>
    public void FadeOut(SDL_AudioStream* stream, int silenceBytes)
    {
        var block = stackalloc float[BlockValues];
        for (var faded = 0; faded < FadeFrames; faded += BlockFrames)
        {
            Fill(new Span<float>(block, BlockValues));
            for (var frame = 0; frame < BlockFrames; frame++)
                Scale(block, frame, Math.Max(1 - ((float)(faded + frame) / FadeFrames), 0));
            SDL_PutAudioStreamData(stream, (nint)block, BlockValues * sizeof(float));
        }

        new Span<float>(block, BlockValues).Clear();
        for (var silence = 0; silence < silenceBytes; silence += BlockValues * sizeof(float))
            SDL_PutAudioStreamData(stream, (nint)block, BlockValues * sizeof(float));
    }

    private static void Scale(float* block, int frame, float gain)
    {
        block[2 * frame] *= gain;
        block[(2 * frame) + 1] *= gain;
    }
}
