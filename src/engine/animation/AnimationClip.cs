namespace Quil.Engine;

/// <summary>A motion as plain data, shared by every object that plays it. Made with a <see cref="ClipBuilder"/>.</summary>
public sealed class AnimationClip : EngineObject
{
    /// <summary>In seconds.</summary>
    public float Length;
    public WrapMode WrapMode;
    public ClipTrack[] Tracks = [];

    /// <summary>In order of time.</summary>
    public ClipEvent[] Events = [];
}
