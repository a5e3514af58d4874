namespace Quil.Engine;

/// <summary>A fader that several sources share.</summary>
public sealed class AudioMixerGroup : EngineObject
{
    /// <summary>The level as authored, in decibels.</summary>
    public float Decibels;

    /// <summary>A level set through the mixer's parameter, which holds until it is cleared.</summary>
    internal float? Override { get; set; }

    internal float Gain => (Override ?? Decibels) is > -80 and var level ? MathF.Pow(10, MathF.Min(level, 20) / 20) : 0;
}
