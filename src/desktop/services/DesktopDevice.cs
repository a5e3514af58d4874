using SDL;

namespace Glyphora.Desktop;

/// <summary>The desktop as a device. Its other apps are those that the services file lists.</summary>
public sealed class DesktopDevice(string dataFolder) : SimulatedDevice
{
    public override long FreeDiskSpace => new DriveInfo(dataFolder).AvailableFreeSpace;

    /// <summary>Takes the user's languages and the display's size from the system, once there is a window.</summary>
    public unsafe void AskSystem()
    {
        using var locales = SDL3.SDL_GetPreferredLocales();
        PreferredLocales = [.. Enumerable.Range(0, locales?.Count ?? 0).Select(index => TagOf(locales![index]))];

        var mode = SDL3.SDL_GetDesktopDisplayMode(SDL3.SDL_GetPrimaryDisplay());
        if (mode != null)
            Resolutions = [new((int)(mode->w * mode->pixel_density), (int)(mode->h * mode->pixel_density))];
    }

    private static unsafe string TagOf(SDL_Locale locale) =>
        $"{SDL3.PtrToStringUTF8(locale.language)}-{SDL3.PtrToStringUTF8(locale.country)}".TrimEnd('-');
}
