/*
 * Works out the scene from the flag's name on entry, starts the fade, and then counts time in
 * OnUpdate until the threshold is passed and the scene is loaded. The delay lets the fade be seen
 * before the scene changes.
 */
using Glyphora;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Utilities.Gui.Effects;

namespace Core.MainScreen;

/// <summary>Fades out and starts the game that its flag is named after, as a single game. It never finishes.</summary>
public sealed class FlagsMiniGameStarter : StateAction
{
    public Var<SceneObject?>? owner;
    public float threshold = 1.2f;

    private int sceneIndex;
    private bool doCountDown;
    private float counter;

    /// <summary>
    /// Any other name, or none at all, leads to the bubbles game.
    /// </summary>
    public static int SceneOf(string? flagName) => flagName switch
    {
        "PlatformGame" => GameScenes.Platform,
        "BoxesGame" => GameScenes.Boxes,
        "HideAndSeekGame" => GameScenes.HideAndSeek,
        "SwimCatchGame" => GameScenes.Swim,
        _ => GameScenes.Bubbles,
    };

    protected override void OnEnter()
    {
        LetterProgress.IsOneGame = true;
        Prefs.Save();
        sceneIndex = SceneOf(Target(owner)?.Name);
        VrnScreenFaderController.Run(VornAppFadingMode.Out, 1.3f);
        (doCountDown, counter) = (true, 0);
    }

    protected override void OnUpdate()
    {
        if (!doCountDown || (counter += Time.Delta) <= threshold)
            return;

        // Cleared before the load, so that further updates cannot ask for the scene again.
        doCountDown = false;
        Scenes.Load(sceneIndex);
    }
}
