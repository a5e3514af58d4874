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

    /// <summary>Whether the clip only poses objects and colours them: it raises no event, switches nothing and sets no field.</summary>
    internal bool OnlyPoses
    {
        get
        {
            if (Events.Length > 0)
                return false;

            foreach (var track in Tracks)
            {
                if (track.Channel > ClipChannel.Alpha)
                    return false;
            }

            return true;
        }
    }
}
