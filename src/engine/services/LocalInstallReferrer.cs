namespace Quil.Engine;

/// <summary>Stands in for the store: answers at once with the record that it was given.</summary>
public sealed class LocalInstallReferrer : IInstallReferrer
{
    public bool IsDone { get; private set; }

    public string? FailReason { get; init; }

    public string? ReferrerLink { get; init; }

    public long ReferrerClickTime { get; init; }

    public long ReferrerInstallTime { get; init; }

    public void ConnectToService() => IsDone = true;
}
