/*
 * Starts a clip on an object and a sound on a child object of the main camera, and returns what
 * controls them. PlayWithSound starts the animation first, because the sound's duration is worked
 * out from the clip's length and speed. The PlaySound that takes a name loads the audio and passes
 * it to the one that sets up the source.
 */
using Quil.ToolKit.Scenario.Utils;
using Quil.ToolKit.Utilities.Animation;

/// <summary>Plays clips and sounds as the scripts do, but on audio sources of their own under the camera.</summary>
public static class PV_ScenarioPWS
{
    private const float Afterlife = 0.5f;

    public static AudioSource? PlaySound(string name, string audioName, float volume, float speed, bool speed_is_time, bool loop,
        float? time_start = null, bool synchronAudio = true) =>
        PlaySound(name, Resources.Load<AudioClip>("Sounds/" + audioName), volume, speed, speed_is_time, loop, time_start,
            synchronAudio);

    /// <param name="synchronAudio">Follows the speed, by its pitch.</param>
    public static AudioSource? PlaySound(string name, AudioClip? audio_clip, float volume, float speed, bool speed_is_time,
        bool loop, float? time_start = null, bool synchronAudio = true)
    {
        if (volume <= 0 || audio_clip is null || Camera.Main is not { } camera)
            return null;

        var source = camera.SceneObject.Child($"Audio:{name}{audio_clip.Name}").Add<AudioSource>();
        (source.Clip, source.Volume, source.Loop) = (audio_clip, volume, loop);
        if (time_start is { } start)
            source.Time = start;
        // When speed is a time, a clip of 3 s with speed 2 gets pitch 1.5 and so lasts 2 s.
        if (synchronAudio)
            source.Pitch = speed_is_time ? audio_clip.Length / speed : speed;
        // A clip of 3 s at speed 1.5 is removed after 2 + 0.5 s. Abs keeps the delay positive for
        // a negative speed. A looping source gets no such limit, so the caller has to end it.
        if (!loop)
            source.SceneObject.Destroy(MathF.Abs(speed_is_time ? speed : audio_clip.Length / speed) + Afterlife);

        source.Play();
        return source;
    }

    /// <param name="unhide">Enables every component of the object, not only the one that animates it.</param>
    public static AnimBasic? PlayWithSound(SceneObject obj, string name, string anim_name, string audioName, float anim_speed,
        bool speed_is_time, WrapMode wrap_mode, float sound_volume, bool unhide, float? time_start =
            null, bool synchronAudio = true)
    {
        if (AnimBasic.Create(obj, anim_name) is not { } anim)
            return null;

        if (unhide)
            obj.GetAll<Switchable>().ForEach(static each => each.Enabled = true);
        anim.Enabled = true;
        anim.WrapMode = wrap_mode;
        anim.Play(speed_is_time ? 1 / anim_speed : ScenarioUtils.AnimSpeed * anim_speed, speed_is_time);
        if (time_start is { } start)
            anim.Time = start;

        var sound = audioName == "" ? anim_name : audioName;
        // Length over speed is the clip's real duration, so the sound is stretched or squeezed to
        // end with it, unless synchronAudio is false.
        PlaySound(name, sound, sound_volume, anim.Length / anim.Speed, true, wrap_mode == WrapMode.Loop, time_start,
            synchronAudio);
        return anim;
    }
}
