namespace Quil.Engine;

public sealed partial record Host
{
    /// <summary>Without one the game runs silent, and sounds still take their time.</summary>
    public IAudioDevice? Audio { get; init; }
}
