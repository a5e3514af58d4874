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

    // Every player asks every frame, so the answer is kept for the tracks and events that it was found for.
    private (ClipTrack[] Tracks, ClipEvent[] Events, bool OnlyPoses) posing = ([], [], true);

    /// <summary>Whether the clip only poses objects and colours them: it raises no event, switches nothing and sets no field.</summary>
    internal bool OnlyPoses
    {
        get
        {
            if (posing.Tracks != Tracks || posing.Events != Events)
                posing = (Tracks, Events, Events.Length == 0 && Array.TrueForAll(Tracks, static track => track.Channel <= ClipChannel.Alpha));

            return posing.OnlyPoses;
        }
    }
}
