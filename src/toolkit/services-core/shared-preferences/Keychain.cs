/*
 * Gives callers the keychain's methods and default names on a platform without one, so that code
 * using them compiles here. Each method throws NotSupportedException as soon as it is called,
 * whatever its arguments, and nothing is read or stored; callers must therefore avoid these calls
 * or catch the exception.
 */
namespace Quil.ToolKit.Preferences.Shared.iOS.Keychain;

/// <summary>The keychain of Apple's platforms. There is none on this one, so every operation is refused.</summary>
public static class Keychain
{
    public const string DefaultService = "default";
    public const string DefaultGroup = "COMMON";

    /// <summary>
    /// Makes a new exception at each use, so no throw shares its stack trace with another.
    /// </summary>
    private static NotSupportedException Unsupported => new("This platform has no keychain.");

    public static string GetSharedValue(string keyName, string group = DefaultGroup, string serviceName = DefaultService) =>
        throw Unsupported;

    public static string GetValue(string keyName, string serviceName = DefaultService) => throw Unsupported;

    public static void SetSharedValue(
        string keyName, string value, string group = DefaultGroup, string serviceName = DefaultService) => throw Unsupported;

    public static void SetValue(string keyName, string value, string serviceName = DefaultService) => throw Unsupported;

    public static void DeleteSharedValue(string keyName, string group = DefaultGroup, string serviceName = DefaultService) =>
        throw Unsupported;

    public static void DeleteValue(string keyName, string serviceName = DefaultService) => throw Unsupported;
}
