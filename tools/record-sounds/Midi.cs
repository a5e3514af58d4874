/*
 * Collects written notes as MIDI messages and turns them into the bytes of a file. Add stores
 * every message with its absolute tick, so instruments can be added one after another though they
 * sound together; ToBytes sorts them and writes the gaps between. ChannelOf gives an instrument
 * the next free channel on first use. At least one Add must come before ToBytes, which takes the
 * latest tick of the events.
 */
using System.Buffers.Binary;
using System.Globalization;

namespace Glyphora.RecordSounds;

/// <summary>Turns written notes into a one-track MIDI file.</summary>
internal sealed class Midi(float tempo)
{
    private const int TicksPerBeat = 480;
    /// <summary>
    /// Puts the track's end 4 * 480 = 1920 ticks after the last event, which leaves the last notes
    /// time to fade.
    /// </summary>
    private const int RingingBeats = 4;

    private readonly List<(int Tick, byte[] Message)> events = [];
    private readonly List<string> channels = [];

    /// <summary>General MIDI programs.</summary>
    public static IReadOnlyDictionary<string, byte> Instruments { get; } = new Dictionary<string, byte>
    {
        ["celesta"] = 8,
        ["glockenspiel"] = 9,
        ["vibraphone"] = 11,
        ["marimba"] = 12,
        ["xylophone"] = 13,
        ["guitar"] = 24,
        ["bass"] = 32,
        ["pizzicato"] = 45,
        ["harp"] = 46,
        ["flute"] = 73,
        ["woodblock"] = 115,
    };

    /// <summary>Adds an instrument's lines one after another, and gives the beat at which they end.</summary>
    public float Add(string instrument, float beat, IEnumerable<(int Velocity, string Notes)> lines)
    {
        var channel = ChannelOf(instrument);
        foreach (var (velocity, notes) in lines)
        {
            // A length holds until the next one in the same line: "C4:0.5 E4 G4:2" lasts 0.5 + 0.5
            // + 2 = 3 beats.
            var length = 1f;
            foreach (var note in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(note => note.Split(':')))
            {
                length = note is [_, var given] ? float.Parse(given, CultureInfo.InvariantCulture) : length;
                // A rest has no pitches and just moves the beat on; "C4+E4" starts two notes on
                // one beat.
                foreach (var pitch in note[0] == "-" ? [] : note[0].Split('+').Select(Pitch))
                {
                    events.Add((Tick(beat), [(byte)(0x90 | channel), pitch, (byte)velocity]));
                    // Ends a tick early, so that the same pitch can follow at once: on at 0, off
                    // at 479, on again at 480.
                    events.Add((Tick(beat + length) - 1, [(byte)(0x80 | channel), pitch, 0]));
                }

                beat += length;
            }
        }

        return beat;
    }

    public byte[] ToBytes()
    {
        // The tempo is written as microseconds per beat in three bytes: 120 gives 500000, or 07 A1
        // 20. The range drops the top byte of four.
        List<byte> track = [0, 0xff, 0x51, 3, .. BigEndian((int)(60e6 / tempo))[1..]];
        var now = 0;
        var end = events.Max(each => each.Tick) + Tick(RingingBeats);
        // The sort is stable, so messages on one tick keep the order in which they were added.
        foreach (var (tick, message) in events.OrderBy(each => each.Tick).Append((end, [0xff, 0x2f, 0])))
        {
            track.AddRange([.. VariableLength(tick - now), .. message]);
            now = tick;
        }

        // The four bytes of BigEndian(1) fill two fields: format 0 and a count of one track.
        return [.. "MThd"u8, .. BigEndian(6), .. BigEndian(1), .. BigEndian(TicksPerBeat)[2..], .. "MTrk"u8,
            .. BigEndian(track.Count), .. track];
    }

    private static int Tick(float beat) => (int)MathF.Round(beat * TicksPerBeat);

    /// <summary>"C4" is middle C, "F#5" a sharp.</summary>
    private static byte Pitch(string note) => note is [>= 'A' and <= 'G', .. ("" or "#") and var sharp, >= '0' and <= '8']
        ? (byte)("C D EF G A B".IndexOf(note[0]) + sharp.Length + 12 * (note[^1] - '0' + 1))
        : throw new FormatException($"'{note}' is not a note.");

    private static byte[] BigEndian(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        return bytes;
    }

    /// <summary>
    /// Seven bits to a byte, high bits first, with 0x80 set on all but the last: 480 becomes 83 60.
    /// </summary>
    private static byte[] VariableLength(int value, int more = 0) =>
        [.. value > 0x7f ? VariableLength(value >> 7, 0x80) : [], (byte)(value & 0x7f | more)];

    private int ChannelOf(string instrument)
    {
        if (!channels.Contains(instrument))
        {
            // Added before the instrument's first note, so it stays ahead of a note on tick 0. The
            // count is the channel number that the name receives on the next line.
            events.Add((0, [(byte)(0xc0 | channels.Count), Instruments[instrument]]));
            channels.Add(instrument);
        }

        return channels.IndexOf(instrument);
    }
}
