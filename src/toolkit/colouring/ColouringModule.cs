namespace Quil.ToolKit.LegacyDrawing;

/// <summary>Registers the colouring engine's shaders, and what of it bundles may hold.</summary>
public static class ColouringModule
{
    public static void Register()
    {
        ColouringShaders.Register();
        BundleTypes.Allow<ContourDrawable>();
    }
}
