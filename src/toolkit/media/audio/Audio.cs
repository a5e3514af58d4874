/*
 * Gives game code a static front to AudioController. Sounds go through PlaySound, which picks a
 * group, has the controller start the clip and then sets the place and volume on the returned
 * handle. The volume properties act on whole groups, and the find and abort calls search the
 * groups. The last click is kept in a State object fetched from the current GameInstance, not in a
 * static field.
 */
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.Audio;

/// <summary>The few calls that game code needs to make a sound. A missing clip is silent, and gives no handle.</summary>
public static class Audio
{
    private static State Game => GameInstance.Current.Get<State>();

    public const string GroupNameSound = "sfx";
    public const string GroupNameVoice = "voice_main";
    public const string GroupNameMusic = "music";

    /// <summary>The click that was started last.</summary>
    public static Sound? ClickSound { get => Game.ClickSound; set => Game.ClickSound = value; }

    public static float SoundVolume
    {
        // GetGroup makes the group if it is not there yet, so a volume can be read or set before
        // the first sound plays.
        get => AudioController.GetGroup(GroupNameSound).Volume;
        set => AudioController.GetGroup(GroupNameSound).Volume = value;
    }

    public static float VoiceVolume
    {
        get => AudioController.GetGroup(GroupNameVoice).Volume;
        set => AudioController.GetGroup(GroupNameVoice).Volume = value;
    }

    public static float MusicVolume
    {
        get => AudioController.GetGroup(GroupNameMusic).Volume;
        set => AudioController.GetGroup(GroupNameMusic).Volume = value;
    }

    /// <summary>Plays the resource "Sounds/" + <paramref name="clipPath"/>.</summary>
    public static Sound? PlaySound(string clipPath, float volume = 1, float speed = 1, bool speedIsTime = false,
        bool loop = false, float? timeStart = null, string? groupName = null) =>
        PlaySound(Resources.Load<AudioClip>("Sounds/" + clipPath), volume, speed, speedIsTime, loop, timeStart, groupName);

    /// <param name="speedIsTime">The speed is the number of seconds that the sound should last.</param>
    public static Sound? PlaySound(AudioClip? clip, float volume = 1, float speed = 1, bool speedIsTime = false,
        bool loop = false, float? timeStart = null, string? groupName = null)
    {
        if (!clip.IsAlive())
            return null;

        var group = string.IsNullOrEmpty(groupName) ? GroupNameSound : groupName;
        // With speedIsTime the pitch is length over wanted seconds: a 3-second clip with speed 1.5
        // gets pitch 2 and lasts 1.5 seconds.
        var sound = AudioController.Play(group, clip, speedIsTime ? clip.Length / speed : speed, loop);
        // This must follow Play, which itself puts the source at the first sample, or at the last
        // one for a negative speed.
        if (timeStart is { } start)
            sound?.Time = start;

        sound?.Volume = volume;
        return sound;
    }

    /// <summary>Clicks, unless the last click can still be heard.</summary>
    public static void PlayClick(float volume = 1)
    {
        // A muted, paused or finished click is destroyed here. That clears its source, so the
        // handle turns false and the check below starts a new click.
        if (ClickSound is { Volume: <= 0 } or { Paused: true })
            ClickSound.Destroy();

        if (!ClickSound)
            ClickSound = PlaySound(Sound.Click, volume);
    }

    public static Sound? FindSound(AudioClip? clip) => AudioController.Find(clip).FirstOrDefault();

    public static Sound? FindSound(string clipName) => AudioController.Find(clipName).FirstOrDefault();

    public static void AbortSound(AudioClip? clip) => Abort(AudioController.Find(clip));

    public static void AbortSound(string clipName) => Abort(AudioController.Find(clipName));

    /// <summary>
    /// Sounds marked DontDestroy go on playing, because the controller stops the groups without
    /// force.
    /// </summary>
    public static void AbortAllSounds() => AudioController.StopAll();

    private static void Abort(IEnumerable<Sound> sounds)
    {
        // Destroy only clears the handle's source and leaves the group's list alone, so the lazy
        // query can still be walked. The group drops the entry at its next update.
        foreach (var sound in sounds)
            sound.Destroy();
    }

    private sealed class State
    {
        public Sound? ClickSound;
    }
}
