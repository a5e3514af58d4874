using Quil.ToolKit;

namespace Glyphora;

/// <summary>The whole game, as a host hands it to the engine before starting the loop.</summary>
public static class GameModule
{
    public static void Register()
    {
        ToolkitModule.Register();
        ServicesModule.Register();
        ShellModule.Register();
        MainScreen.MainScreenModule.Register();
        Content.ContentModule.Register();
        Bubbles.BubbleGame.Register();
        Glyphoro.PlatformsGame.PlatformModule.Register();
        Boxes.BoxesModule.Register();
        MiniGames.HideAndSeek.HideAndSeekGame.Register();
        MiniGames.SwimCatch.SwimModule.Register();
    }
}
