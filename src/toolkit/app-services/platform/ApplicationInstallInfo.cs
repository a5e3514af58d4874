using Quil.ToolKit.Logging.Core;
using Quil.ToolKit.Utilities.Uri;

namespace Quil.ToolKit.Utilities.System;

/// <summary>Tells whether another app is on the device.</summary>
public interface IApplicationInstallInfo
{
    bool IsInstalled(string? applicationId);
}

/// <summary>Asks the device, and takes any failure for a no.</summary>
public sealed class ApplicationInstallInfo : IApplicationInstallInfo
{
    private static readonly ILog Log = LogFactory.CreateFor<ApplicationInstallInfo>();

    public bool IsInstalled(string? applicationId)
    {
        try
        {
            return !string.IsNullOrEmpty(applicationId)
                && SystemUtilitiesProxy.AppIsInstalled(UriUtilities.GetAppLocalUri(applicationId));
        }
        catch (Exception failure)
        {
            Log.Error(failure, $"The device could not tell whether {applicationId} is installed.");
            return false;
        }
    }
}
