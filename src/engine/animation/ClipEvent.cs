namespace Quil.Engine;

/// <summary>A call, by name, to the components of the playing object. The method takes the event, its text or nothing.</summary>
public sealed class ClipEvent
{
    public float Time;
    public string Method = "";
    public string Text = "";
    public float Number;
    public int Integer;
}
