namespace Quil.Engine;

/// <summary>What the support would want to know of the machine. A memory size of 0 is unknown.</summary>
public sealed record HardwareInfo(
    string OperatingSystem = "unknown",
    string Model = "unknown",
    string Processor = "unknown",
    string GraphicsName = "none",
    string GraphicsVersion = "none",
    long MemoryMegabytes = 0,
    long GraphicsMemoryMegabytes = 0);

public sealed partial record Host
{
    public Func<HardwareInfo> Hardware { get; init; } = static () => new();

    /// <summary>Offers a text to the user's other programs; false when that is not possible.</summary>
    public Func<string, bool> ShareText { get; init; } = static _ => false;
}
