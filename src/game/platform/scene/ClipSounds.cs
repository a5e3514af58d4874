using Quil.ToolKit.Audio;

namespace Glyphoro.PlatformsGame;

/// <summary>Lets the clips of its object make any of the game's sounds, at their own pitch and at a chosen moment.</summary>
public sealed class ClipSounds : Component
{
    public void PlaySound(string name) => Audio.PlaySound(name);
}

/// <summary>The words that the platform game's templates give their clips in.</summary>
internal static class ClipWords
{
    public static ClipBuilder Sounding(this ClipBuilder clip, float time, string sound) =>
        clip.Event(time, nameof(ClipSounds.PlaySound), sound);

    /// <summary>Gives an object clips, to be played by name.</summary>
    public static SceneObject Playing(this SceneObject target, params ClipBuilder[] clips) =>
        target.With<ClipSounds>().With<ClipPlayer>(player => player.Clips = Array.ConvertAll(clips, clip => clip.Build()));

    /// <summary>Gives an object a clip that plays by itself, for ever.</summary>
    public static SceneObject Looping(this SceneObject target, ClipBuilder clip) => target.With<ClipPlayer>(player =>
        (player.DefaultClip, player.WrapMode, player.PlayAtStart) = (clip.Build(), WrapMode.Loop, true));
}
