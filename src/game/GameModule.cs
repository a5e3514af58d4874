using Quil.ToolKit;

namespace Glyphora;

/// <summary>The whole game, as a host hands it to the engine before starting the loop.</summary>
public static class GameModule
{
    public static void Register()
    {
        Application.ProductName = "Glyphora";
        Application.Identifier = "com.example.glyphora";
        ToolkitModule.Register();
        Content.ContentModule.Register();
    }
}
