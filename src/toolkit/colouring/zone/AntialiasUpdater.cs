namespace Quil.ToolKit.LegacyDrawing;

/// <summary>Marks a zone whose placeholder's edge width is to be kept up to date by the tools. It does nothing itself.</summary>
public sealed class AntialiasUpdater : Component
{
    public ContourDrawable? drawable;
    public Renderer? drawable_renderer;
}
