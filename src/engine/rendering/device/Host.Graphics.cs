namespace Quil.Engine;

public sealed partial record Host
{
    public IGraphicsDevice Graphics { get; init; } = new NullGraphicsDevice();

    /// <summary>Changes between frames when the window is resized.</summary>
    public DisplayMetrics Display { get; set; } = DisplayMetrics.Default;
}
