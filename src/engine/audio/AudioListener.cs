namespace Quil.Engine;

/// <summary>Marks the ear of a scene, usually on its camera, and holds the volume of everything.</summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>From 0 to 1.</summary>
    public static float Volume { get; set => field = value > 0 ? MathF.Min(value, 1) : 0; } = 1;
}
