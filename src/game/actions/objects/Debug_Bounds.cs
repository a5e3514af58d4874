/// <summary>Draws a debug line across the first bounds of every renderer below it.</summary>
public sealed class Debug_Bounds : Behaviour
{
    public Renderer[] R = [];
    public Bounds[] B = [];

    protected override void OnCreate()
    {
        R = [.. GetAllInChildren<Renderer>()];
        B = Array.ConvertAll(R, static renderer => renderer.Bounds);
    }

    protected override void OnUpdate()
    {
        foreach (var box in B)
            DebugLines.Add(box.Min, box.Max, Color.White);
    }
}
