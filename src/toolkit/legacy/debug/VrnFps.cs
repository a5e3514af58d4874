namespace Quil.Legacy.ToolKit;

/// <summary>The settings of a frame-rate display.</summary>
public sealed class VrnFps : Behaviour
{
    public bool isShowFps = true;
    public float updateInterval = 0.25f;
    public int fontSize = 32;
    public Color fontColor = Color.Red;
}
