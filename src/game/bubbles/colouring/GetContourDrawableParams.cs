using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.LegacyDrawing;

/// <summary>Keeps two variables saying how far a zone has been coloured.</summary>
public sealed class GetContourDrawableParams : StateAction
{
    public Var<ContourDrawable?> component = new();

    /// <summary>From 0 to 1.</summary>
    public Var<float> completness = new();
    public Var<bool> isComplete = new();

    protected override void OnUpdate()
    {
        if (component.Value.OrNull() is { } zone)
            (completness.Value, isComplete.Value) = (zone.Completeness, zone.IsComplete);
    }
}
