namespace Quil.Engine;

/// <summary>Writes a clip in code. Times are in seconds, angles in degrees; a key's ease is the way it is reached.</summary>
/// <example>
/// new ClipBuilder("hop", 0.8f)
///     .On("body").OffsetY((0, 0), (0.4f, 90, Ease.Out), (0.8f, 0, Ease.In)).Squash((0, 0.8f), (0.2f, 1.1f), (0.8f, 1))
///     .On("body/tail").Wave(ClipChannel.TurnZ, 15, cycles: 2)
///     .Build();
/// </example>
public sealed class ClipBuilder(string name, float length, WrapMode wrapMode = WrapMode.Once)
{
    private const int KeysPerWave = 20;

    private readonly List<ClipTrack> tracks = [];
    private readonly List<ClipEvent> events = [];
    private string path = "";

    public float Length => length;

    /// <summary>Chooses the object that the following tracks drive: "a/b" below the player, "" for its own.</summary>
    public ClipBuilder On(string objectPath)
    {
        path = objectPath;
        return this;
    }

    /// <summary>Adds a track. Several offset, turn or stretch tracks on one channel combine.</summary>
    public ClipBuilder Track(ClipChannel channel, params ClipKey[] keys)
    {
        if (keys.Length > 0)
            tracks.Add(new ClipTrack { Path = path, Channel = channel, Keys = [.. keys.OrderBy(key => key.Time)] });
        return this;
    }

    /// <summary>Moves the object away from its rest position.</summary>
    public ClipBuilder OffsetX(params ClipKey[] keys) => Track(ClipChannel.OffsetX, keys);

    public ClipBuilder OffsetY(params ClipKey[] keys) => Track(ClipChannel.OffsetY, keys);

    /// <summary>Turns the object from its rest angle, anticlockwise.</summary>
    public ClipBuilder Turn(params ClipKey[] keys) => Track(ClipChannel.TurnZ, keys);

    /// <summary>Multiplies the rest scale in x and y.</summary>
    public ClipBuilder Stretch(params ClipKey[] keys) => StretchX(keys).StretchY(keys);

    public ClipBuilder StretchX(params ClipKey[] keys) => Track(ClipChannel.StretchX, keys);

    public ClipBuilder StretchY(params ClipKey[] keys) => Track(ClipChannel.StretchY, keys);

    /// <summary>Multiplies the rest height, and the width the other way so that the area is kept.</summary>
    public ClipBuilder Squash(params ClipKey[] keys) =>
        StretchY(keys).StretchX([.. keys.Select(key => key with { Value = 1 / MathF.Max(key.Value, 0.1f) })]);

    /// <summary>Sets the local position outright.</summary>
    public ClipBuilder X(params ClipKey[] keys) => Track(ClipChannel.X, keys);

    public ClipBuilder Y(params ClipKey[] keys) => Track(ClipChannel.Y, keys);

    /// <summary>Sets the local angle about z outright.</summary>
    public ClipBuilder Angle(params ClipKey[] keys) => Track(ClipChannel.AngleZ, keys);

    /// <summary>Sets the local scale in x and y outright.</summary>
    public ClipBuilder Scale(params ClipKey[] keys) => Track(ClipChannel.ScaleX, keys).Track(ClipChannel.ScaleY, keys);

    public ClipBuilder Alpha(params ClipKey[] keys) => Track(ClipChannel.Alpha, keys);

    /// <summary>Drives red, green and blue; alpha is left to <see cref="Alpha"/>.</summary>
    public ClipBuilder Tint(params (float Time, Color Color)[] keys) =>
        Track(ClipChannel.Red, [.. keys.Select(key => new ClipKey(key.Time, key.Color.R))])
            .Track(ClipChannel.Green, [.. keys.Select(key => new ClipKey(key.Time, key.Color.G))])
            .Track(ClipChannel.Blue, [.. keys.Select(key => new ClipKey(key.Time, key.Color.B))]);

    public ClipBuilder Active(params (float Time, bool On)[] keys) =>
        Track(ClipChannel.Active, [.. keys.Select(key => new ClipKey(key.Time, key.On ? 1 : 0, Ease.Step))]);

    /// <summary>Drives a float, int or bool field or property of a component.</summary>
    public ClipBuilder Field<T>(string field, params ClipKey[] keys) where T : Component
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        Track(ClipChannel.Field, keys);
        (tracks[^1].Component, tracks[^1].Field) = (typeof(T).Name, field);
        return this;
    }

    /// <summary>A sine about the rest value over the whole clip; <paramref name="phase"/> is a share of one cycle.</summary>
    public ClipBuilder Wave(ClipChannel channel, float amplitude, float cycles = 1, float phase = 0)
    {
        var rest = channel is >= ClipChannel.StretchX and <= ClipChannel.StretchZ ? 1 : 0;
        var steps = Math.Max(1, (int)MathF.Ceiling(cycles * KeysPerWave));
        var keys = new ClipKey[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var share = (float)i / steps;
            keys[i] = (share * length, rest + amplitude * MathF.Sin((share * cycles + phase) * MathF.Tau), Ease.Linear);
        }

        return Track(channel, keys);
    }

    public ClipBuilder Event(float time, string method, string text = "", float number = 0, int integer = 0)
    {
        events.Add(new ClipEvent { Time = time, Method = method, Text = text, Number = number, Integer = integer });
        return this;
    }

    public AnimationClip Build() => new()
    {
        Name = name,
        Length = length,
        WrapMode = wrapMode,
        Tracks = [.. tracks],
        Events = [.. events.OrderBy(clipEvent => clipEvent.Time)],
    };
}
