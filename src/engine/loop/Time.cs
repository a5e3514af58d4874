namespace Quil.Engine;

/// <summary>Game time, which stands still within a frame, and the host's clocks.</summary>
public static class Time
{
    /// <summary>After a stall the game slows down for a frame rather than jumping.</summary>
    public const float LongestFrame = 0.1f;

    private const float ShortestFixedStep = 0.001f;

    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>Game seconds since the start.</summary>
    public static float Now => (float)Exact;

    public static float UnscaledNow => (float)UnscaledExact;

    public static float SinceSceneLoad => (float)(Exact - Game.SceneStart);

    /// <summary>Game seconds that this frame stands for.</summary>
    public static float Delta { get => Game.Delta; private set => Game.Delta = value; }

    public static float UnscaledDelta { get => Game.UnscaledDelta; private set => Game.UnscaledDelta = value; }

    /// <summary><see cref="Delta"/>, evened out over the last few frames.</summary>
    public static float SmoothDelta { get => Game.SmoothDelta; private set => Game.SmoothDelta = value; }

    /// <summary>How fast game time runs; 0 stops it.</summary>
    public static float Scale { get => Game.Scale; set => Game.Scale = value > 0 ? value : 0; }

    public static float FixedDelta
    {
        get => Game.FixedDelta;
        set => Game.FixedDelta = value > ShortestFixedStep ? value : ShortestFixedStep;
    }

    public static int Frame { get => Game.Frame; private set => Game.Frame = value; }

    /// <summary>Seconds on the host's clock, which also runs within a frame.</summary>
    public static float RealSinceStart => (float)Host.Current.Clock.Elapsed;

    public static DateTime UtcNow => Host.Current.Clock.UtcNow;

    public static DateTime LocalNow => Host.Current.Clock.LocalNow;

    internal static double Exact { get => Game.Exact; private set => Game.Exact = value; }

    internal static double UnscaledExact { get => Game.UnscaledExact; private set => Game.UnscaledExact = value; }

    /// <summary>When the active scene was loaded, in unscaled time.</summary>
    internal static double UnscaledSceneStart { get => Game.UnscaledSceneStart; private set => Game.UnscaledSceneStart = value; }

    internal static void BeginFrame(double realSeconds)
    {
        // A clock that was set back, or a bad reading, stands for no time: every step of the frame counts forward.
        Frame++;
        UnscaledDelta = realSeconds > 0 ? (float)realSeconds : 0;
        Delta = Math.Min(UnscaledDelta, LongestFrame) * Scale;
        SmoothDelta += (Delta - SmoothDelta) * 0.2f;
        UnscaledExact += UnscaledDelta;
        Exact += Delta;
        Game.FixedBacklog += Delta;
    }

    internal static void RunFixedSteps(Action step)
    {
        var game = Game;
        var frameDelta = game.Delta;
        while (game.FixedBacklog >= game.FixedDelta)
        {
            game.Delta = game.FixedDelta;
            game.FixedBacklog -= game.FixedDelta;
            step();
        }

        game.Delta = frameDelta;
    }

    internal static void RestartScene() => (Game.SceneStart, UnscaledSceneStart) = (Exact, UnscaledExact);

    private sealed class State
    {
        public double SceneStart;
        public double FixedBacklog;
        public float Delta;
        public float UnscaledDelta;
        public float SmoothDelta = 1f / 60;
        public float Scale = 1;
        public float FixedDelta = 0.02f;
        public int Frame;
        public double Exact;
        public double UnscaledExact;
        public double UnscaledSceneStart;
    }
}
