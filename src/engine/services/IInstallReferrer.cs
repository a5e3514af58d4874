namespace Quil.Engine;

/// <summary>The store's record of the link that led to this installation. Connect, then poll until it is done.</summary>
public interface IInstallReferrer
{
    /// <summary>The connection has ended, with or without data.</summary>
    bool IsDone { get; }

    /// <summary>Not empty when the connection failed.</summary>
    string? FailReason { get; }

    /// <summary>The query text of the link.</summary>
    string? ReferrerLink { get; }

    /// <summary>Seconds since 1970 in UTC; 0 when unknown.</summary>
    long ReferrerClickTime { get; }

    /// <inheritdoc cref="ReferrerClickTime"/>
    long ReferrerInstallTime { get; }

    void ConnectToService();
}
