namespace Quil.Engine;

/// <summary>The running program: what it is called, and the moments of its life.</summary>
public static class Application
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>Begins with the year of release.</summary>
    public const string EngineVersion = "2026.1.0";

    public static event Action? BeforeFirstScene
    {
        add => Game.BeforeFirstScene += value;
        remove => Game.BeforeFirstScene -= value;
    }

    /// <summary>The first scene's objects are created and enabled, and have not started.</summary>
    public static event Action? AfterFirstScene
    {
        add => Game.AfterFirstScene += value;
        remove => Game.AfterFirstScene -= value;
    }

    /// <summary>Raised after the behaviours have heard of a pause (true) or a resume (false).</summary>
    public static event Action<bool>? PauseChanged
    {
        add => Game.PauseChanged += value;
        remove => Game.PauseChanged -= value;
    }

    /// <summary>Raised after the behaviours have heard of the quit, before they are destroyed.</summary>
    public static event Action? Quitting
    {
        add => Game.Quitting += value;
        remove => Game.Quitting -= value;
    }

    /// <summary>Everything is destroyed: the last chance to save.</summary>
    public static event Action? Stopped
    {
        add => Game.Stopped += value;
        remove => Game.Stopped -= value;
    }

    public static string ProductName { get => Game.ProductName; set => Game.ProductName = value; }

    public static string Identifier { get => Game.Identifier; set => Game.Identifier = value; }

    public static string Version { get => Game.Version; set => Game.Version = value; }

    public static bool IsDevelopmentBuild => Host.Current.IsDevelopmentBuild;

    /// <summary>The only splash is the blank window, which lasts until the first frame has been shown.</summary>
    public static bool IsSplashFinished => Time.Frame > 1;

    /// <summary>The folder for everything that must outlive the run.</summary>
    public static string DataFolder => Host.Current.Storage.DataFolder;

    public static int TargetFrameRate { get => Game.TargetFrameRate; set => Game.TargetFrameRate = value; }

    /// <summary>Whether the host should keep the screen from dimming.</summary>
    public static bool KeepsScreenAwake { get => Game.KeepsScreenAwake; set => Game.KeepsScreenAwake = value; }

    public static bool IsPaused { get => Game.IsPaused; private set => Game.IsPaused = value; }

    /// <summary>The host ends its loop after the frame in which this became true.</summary>
    public static bool IsQuitRequested { get => Game.IsQuitRequested; private set => Game.IsQuitRequested = value; }

    public static bool IsQuitting { get => Game.IsQuitting; private set => Game.IsQuitting = value; }

    /// <summary>Asks for the normal shutdown, in which everything is saved.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>For the host, when the window loses or regains focus. Repeats are dropped.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;

        IsPaused = paused;
        Notify(behaviour => behaviour.NotifyPause(paused));
        Guard.Raise(Game.PauseChanged, paused);
    }

    internal static void Launch()
    {
        Guard.Raise(Game.BeforeFirstScene);
        if (Container.ProjectInstallers.Count > 0)
            _ = Container.Project;

        if (Scenes.All.Count > 0)
            Scenes.Load(Scenes.All[0].Index);

        Scenes.LoadRequested();
        Guard.Raise(Game.AfterFirstScene);
    }

    internal static void ShutDown()
    {
        if (IsQuitting)
            return;

        SetPaused(true);
        IsQuitting = true;
        Notify(static behaviour => behaviour.NotifyQuit());
        Guard.Raise(Game.Quitting);

        // The scene goes first, since its objects use the lasting services to the end.
        Scenes.DestroyRoots(static root => !root.IsKeptAcrossScenes);
        Scenes.DestroyRoots(static _ => true);
        Guard.Raise(Game.Stopped);
    }

    private static void Notify(Action<Behaviour> notify)
    {
        foreach (var behaviour in Scenes.FindAll<Behaviour>())
        {
            if (behaviour is { IsCreated: true, IsDestroyed: false })
                notify(behaviour);
        }
    }

    private sealed class State
    {
        public Action? BeforeFirstScene;
        public Action? AfterFirstScene;
        public Action<bool>? PauseChanged;
        public Action? Quitting;
        public Action? Stopped;
        public string ProductName = "Game";
        public string Identifier = "com.example.game";
        public string Version = "1.0.0";
        public int TargetFrameRate = 60;
        public bool KeepsScreenAwake;
        public bool IsPaused;
        public bool IsQuitRequested;
        public bool IsQuitting;
    }
}
