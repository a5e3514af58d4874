namespace Quil.Engine;

/// <summary>Marks the ear of a scene, usually on its camera, and holds the volume of everything.</summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>From 0 to 1.</summary>
    public static float Volume
    {
        get => GameInstance.Current.Get<Level>().Volume;
        set => GameInstance.Current.Get<Level>().Volume = value > 0 ? MathF.Min(value, 1) : 0;
    }

    /// <summary>The game's volume.</summary>
    private sealed class Level
    {
        public float Volume = 1;
    }
}
