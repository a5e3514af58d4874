namespace Quil.Engine;

/// <summary>The host's time.</summary>
public interface IClock
{
    /// <summary>Seconds since the program started.</summary>
    double Elapsed { get; }

    DateTime UtcNow { get; }

    DateTime LocalNow { get; }

    /// <summary>True when frames do not take real time, so that work on other threads must be waited for to replay.</summary>
    bool IsFixed { get; }

    /// <summary>Begins a frame and gives the seconds since the last one began.</summary>
    double NextFrame();
}
