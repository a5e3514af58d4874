namespace GAME.Scripts.LogoScene;

/// <summary>Switches the engine's own reports off before the first scene: the game makes its own.</summary>
public static class EngineAnalyticsDisabler
{
    public static void OnRuntimeMethodBeforeSceneLoad() => EngineAnalytics.Enabled = false;
}
