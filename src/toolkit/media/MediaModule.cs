/*
 * Queues the pointer input's start-up until after the first scene, and registers a factory that
 * builds the mixer with its sound, voice and music groups.
 */
using Quil.ToolKit.Audio;
using Quil.ToolKit.LegacyInput;
using static Quil.ToolKit.Audio.Audio;

namespace Quil.ToolKit;

/// <summary>The pointer service's start-up hook and the mixer.</summary>
internal static class MediaModule
{
    public static void Register()
    {
        Application.AfterFirstScene += InputMT.AddToInitialization;
        Resources.Register(VornAudioMixer.ResourcePath,
            static () => AudioMixer.Create(nameof(VornAudioMixer), GroupNameSound, GroupNameVoice, GroupNameMusic));
    }
}
