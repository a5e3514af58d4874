namespace Quil.ToolKit.LegacyDrawing;

/// <summary>Carries a scene's settings for starting over after a long pause. Nothing acts on them.</summary>
public sealed class PausedGameRestarter : Behaviour
{
    public float RestartTimeWhenPaused = 30;
    public int sceneToLoad;
}
