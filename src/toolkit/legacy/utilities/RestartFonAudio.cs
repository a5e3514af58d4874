using Quil.ToolKit.Extensions.Engine;

namespace Quil.Legacy.ToolKit;

/// <summary>Silences a lasting background sound outside its own scene, and starts it over on return.</summary>
public sealed class RestartFonAudio : Behaviour
{
    /// <summary>The index of the scene that the sound belongs to.</summary>
    public int foneAudioLevel = 1;

    private AudioSource? source;
    private bool isPaused;
    private bool wasPlaying;

    protected override void OnCreate() => source = Get<AudioSource>();

    protected override void OnUpdate()
    {
        if (!source.IsAlive())
        {
            source = Get<AudioSource>();
            return;
        }

        var isAway = Scenes.Active.Index != foneAudioLevel;
        if (isAway == isPaused)
            return;

        isPaused = isAway;
        if (isAway)
        {
            wasPlaying = source.IsPlaying;
            source.Pause();
        }
        else if (wasPlaying)
        {
            source.Stop();
            source.Play();
        }
    }
}
