namespace Quil.Engine;

/// <summary>The kinds of device that a host can be, or stand in for.</summary>
public enum RuntimePlatform
{
    MacOS = 1,
    IPhone = 8,
    Android = 11,
    Linux = 13,
    WindowsStoreX86 = 18,
    WindowsStoreX64 = 19,
    WindowsStoreArm = 20,
    TvOS = 31,
}

public sealed partial record Host
{
    /// <summary>The desktop stands in for an Android device.</summary>
    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Android;
}
