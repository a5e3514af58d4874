namespace Quil.Engine;

/// <summary>What a clip does at its end.</summary>
public enum WrapMode
{
    /// <summary>A state takes the mode of its clip; a clip plays once.</summary>
    Default = 0,

    /// <summary>Stops, leaving its last pose.</summary>
    Once = 1,
    Loop = 2,
    PingPong = 4,

    /// <summary>Holds its last pose and goes on counting as playing.</summary>
    ClampForever = 8,
}

/// <summary>Maps running time onto a clip.</summary>
public static class WrapModeExtensions
{
    /// <summary>The place, from 0 to <paramref name="length"/>, that a clip shows after running for a time.</summary>
    public static float Fold(this WrapMode mode, float time, float length)
    {
        if (length <= 0)
            return 0;

        return mode switch
        {
            WrapMode.Loop => Cycle(time, length),
            WrapMode.PingPong => length - MathF.Abs(Cycle(time, 2 * length) - length),
            _ => Math.Clamp(time, 0, length),
        };
    }

    private static float Cycle(float time, float period)
    {
        var rest = time % period;
        return rest < 0 ? rest + period : rest;
    }
}
