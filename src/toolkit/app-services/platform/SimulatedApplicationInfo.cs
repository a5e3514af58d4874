/*
 * Stands in for ApplicationInstallInfo with a changeable set of ids and a flag that overrules it.
 */
namespace Quil.ToolKit.Utilities.System;

/// <summary>Answers from a set of ids, without asking the device.</summary>
public sealed class SimulatedApplicationInfo(HashSet<string> installedApplications) : IApplicationInstallInfo
{
    [Inject]
    public SimulatedApplicationInfo() : this([])
    {
    }

    public SimulatedApplicationInfo(bool allApplicationsInstalled) : this() =>
        AllApplicationsInstalled = allApplicationsInstalled;

    /// <summary>
    /// This is the very set passed in, so the caller's later changes count.
    /// </summary>
    public HashSet<string> InstalledApplications { get; } = installedApplications;

    public bool AllApplicationsInstalled { get; set; }

    /// <summary>
    /// With the flag set, even a null id counts as installed.
    /// </summary>
    public bool IsInstalled(string? applicationId) =>
        AllApplicationsInstalled || (applicationId is not null && InstalledApplications.Contains(applicationId));
}
