namespace Quil.Engine;

/// <summary>Game time, which stands still within a frame, and the host's clocks.</summary>
public static class Time
{
    /// <summary>After a stall the game slows down for a frame rather than jumping.</summary>
    public const float LongestFrame = 0.1f;

    private const float ShortestFixedStep = 0.001f;

    private static double sceneStart;
    private static double fixedBacklog;

    /// <summary>Game seconds since the start.</summary>
    public static float Now => (float)Exact;

    public static float UnscaledNow => (float)UnscaledExact;

    public static float SinceSceneLoad => (float)(Exact - sceneStart);

    /// <summary>Game seconds that this frame stands for.</summary>
    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary><see cref="Delta"/>, evened out over the last few frames.</summary>
    public static float SmoothDelta { get; private set; } = 1f / 60;

    /// <summary>How fast game time runs; 0 stops it.</summary>
    public static float Scale { get; set => field = value > 0 ? value : 0; } = 1;

    public static float FixedDelta { get; set => field = value > ShortestFixedStep ? value : ShortestFixedStep; } = 0.02f;

    public static int Frame { get; private set; }

    /// <summary>Seconds on the host's clock, which also runs within a frame.</summary>
    public static float RealSinceStart => (float)Host.Current.Clock.Elapsed;

    public static DateTime UtcNow => Host.Current.Clock.UtcNow;

    public static DateTime LocalNow => Host.Current.Clock.LocalNow;

    internal static double Exact { get; private set; }

    internal static double UnscaledExact { get; private set; }

    /// <summary>When the active scene was loaded, in unscaled time.</summary>
    internal static double UnscaledSceneStart { get; private set; }

    internal static void BeginFrame(double realSeconds)
    {
        // A clock that was set back, or a bad reading, stands for no time: every step of the frame counts forward.
        Frame++;
        UnscaledDelta = realSeconds > 0 ? (float)realSeconds : 0;
        Delta = Math.Min(UnscaledDelta, LongestFrame) * Scale;
        SmoothDelta += (Delta - SmoothDelta) * 0.2f;
        UnscaledExact += UnscaledDelta;
        Exact += Delta;
        fixedBacklog += Delta;
    }

    internal static void RunFixedSteps(Action step)
    {
        var frameDelta = Delta;
        while (fixedBacklog >= FixedDelta)
        {
            Delta = FixedDelta;
            fixedBacklog -= FixedDelta;
            step();
        }

        Delta = frameDelta;
    }

    internal static void RestartScene() => (sceneStart, UnscaledSceneStart) = (Exact, UnscaledExact);
}
