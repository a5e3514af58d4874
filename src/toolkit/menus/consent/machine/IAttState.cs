namespace Quil.ToolKit.Analytics.ATT.MVP;

/// <summary>What a state of the consent flow has to report.</summary>
public enum ProcessState
{
    /// <summary>It has not been entered.</summary>
    Begin = 0,

    /// <summary>Its screen is open.</summary>
    Process = 1,
    Allow = 2,
    DoNotAllow = 3,

    /// <summary>Its screen was not shown.</summary>
    Fail = 4,
    Finish = 5,
}

/// <summary>A step of the consent flow: it opens its screen when entered, and reports a result later.</summary>
public interface IAttState
{
    ProcessState State { get; }

    void Enter();
}
