using Quil.ToolKit.Audio;

namespace Quil.ToolKit.Utilities.Animation;

/// <summary>Plays a clip together with the sound of the same name.</summary>
public static class Anim
{
    /// <param name="speedIsTime">The speed is the number of seconds that the clip should last.</param>
    /// <param name="alignSound">Stretches the sound, by its pitch, to last as long as the clip.</param>
    public static AnimBasic? PlayWithSound(SceneObject? sceneObject, string animName, float animSpeed = 1,
        bool speedIsTime = false, WrapMode wrapMode = WrapMode.Default, float soundVolume = 1, float? timeStart = null,
        bool alignSound = true) =>
        PlayWithSound(out _, sceneObject, animName, animSpeed, speedIsTime, wrapMode, soundVolume, timeStart, alignSound);

    public static AnimBasic? PlayWithSound(out Sound? sound, SceneObject? sceneObject, string animName, float animSpeed = 1,
        bool speedIsTime = false, WrapMode wrapMode = WrapMode.Default, float soundVolume = 1, float? timeStart = null,
        bool alignSound = true)
    {
        sound = null;
        if (AnimBasic.Create(sceneObject, animName) is not { } anim)
            return null;

        anim.Enabled = true;
        anim.WrapMode = wrapMode;
        anim.Play(speedIsTime ? 1 / animSpeed : animSpeed, speedIsTime);
        if (timeStart is { } start)
            anim.Time = start;

        var duration = speedIsTime ? animSpeed : anim.Length / animSpeed;
        sound = Audio.Audio.PlaySound(animName, soundVolume, alignSound ? duration : 1, alignSound, wrapMode == WrapMode.Loop);
        return anim;
    }

    public static void SetAnimTime(SceneObject? sceneObject, string animName, float time, bool isNormalized = false)
    {
        if (AnimBasic.Create(sceneObject, animName) is not { } anim)
            return;

        if (isNormalized)
            anim.NormalizedTime = time;
        else
            anim.Time = time;

        anim.Update();
    }
}
