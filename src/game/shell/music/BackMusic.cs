using KTools.Scripts.Services;
using Quil.ToolKit.Extensions.Engine;

namespace Glyphora;

/// <summary>The background music, which starts afresh with every scene.</summary>
public sealed class BackMusic : Component
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>The name by which the music button finds the music.</summary>
    public const string ObjectName = "BackgroundMusic";

    public AudioSource? source;

    /// <summary>The first one that is alive.</summary>
    public static BackMusic? Instance
    {
        get => GameInstance.Current.Get<Playing>().Music.OrNull();
        private set => GameInstance.Current.Get<Playing>().Music = value;
    }

    public void Play() => source.OrNull()?.Play();

    public void StopMusic()
    {
        KLogger.Print(KLogType.SOUND, "mus stoped");
        source.OrNull()?.Stop();
    }

    protected override void OnCreate()
    {
        if (Instance is null)
            (Instance, source) = (this, Get<AudioSource>());

        Play();
        Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => Scenes.Loaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene)
    {
        KLogger.Print(KLogType.SOUND, "level load");
        Play();
    }

    private sealed class State
    {

    }

    /// <summary>The game's music.</summary>
    private sealed class Playing
    {
        public BackMusic? Music;
    }
}
