namespace Quil.ToolKit.Effects.PostProcessing;

/// <summary>The corners of the unit square, in the order of a quad's vertices.</summary>
internal static class QuadCorners
{
    public static readonly Vector2[] All = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
}
