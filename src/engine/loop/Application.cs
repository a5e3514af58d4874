namespace Quil.Engine;

/// <summary>The running program: what it is called, and the moments of its life.</summary>
public static class Application
{
    /// <summary>Begins with the year of release.</summary>
    public const string EngineVersion = "2026.1.0";

    public static event Action? BeforeFirstScene;

    /// <summary>The first scene's objects are created and enabled, and have not started.</summary>
    public static event Action? AfterFirstScene;

    /// <summary>Raised after the behaviours have heard of a pause (true) or a resume (false).</summary>
    public static event Action<bool>? PauseChanged;

    /// <summary>Raised after the behaviours have heard of the quit, before they are destroyed.</summary>
    public static event Action? Quitting;

    /// <summary>Everything is destroyed: the last chance to save.</summary>
    public static event Action? Stopped;

    public static string ProductName { get; set; } = "Game";

    public static string Identifier { get; set; } = "com.example.game";

    public static string Version { get; set; } = "1.0.0";

    public static bool IsDevelopmentBuild => Host.Current.IsDevelopmentBuild;

    /// <summary>The only splash is the blank window, which lasts until the first frame has been shown.</summary>
    public static bool IsSplashFinished => Time.Frame > 1;

    /// <summary>The folder for everything that must outlive the run.</summary>
    public static string DataFolder => Host.Current.Storage.DataFolder;

    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether the host should keep the screen from dimming.</summary>
    public static bool KeepsScreenAwake { get; set; }

    public static bool IsPaused { get; private set; }

    /// <summary>The host ends its loop after the frame in which this became true.</summary>
    public static bool IsQuitRequested { get; private set; }

    public static bool IsQuitting { get; private set; }

    /// <summary>Asks for the normal shutdown, in which everything is saved.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>For the host, when the window loses or regains focus. Repeats are dropped.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;

        IsPaused = paused;
        Notify(behaviour => behaviour.NotifyPause(paused));
        Guard.Raise(PauseChanged, paused);
    }

    internal static void Launch()
    {
        Guard.Raise(BeforeFirstScene);
        if (Container.ProjectInstallers.Count > 0)
            _ = Container.Project;

        if (Scenes.All.Count > 0)
            Scenes.Load(Scenes.All[0].Index);

        Scenes.LoadRequested();
        Guard.Raise(AfterFirstScene);
    }

    internal static void ShutDown()
    {
        if (IsQuitting)
            return;

        SetPaused(true);
        IsQuitting = true;
        Notify(static behaviour => behaviour.NotifyQuit());
        Guard.Raise(Quitting);

        // The scene goes first, since its objects use the lasting services to the end.
        Scenes.DestroyRoots(static root => !root.IsKeptAcrossScenes);
        Scenes.DestroyRoots(static _ => true);
        Guard.Raise(Stopped);
    }

    private static void Notify(Action<Behaviour> notify)
    {
        foreach (var behaviour in Scenes.FindAll<Behaviour>())
        {
            if (behaviour is { IsCreated: true, IsDestroyed: false })
                notify(behaviour);
        }
    }
}
