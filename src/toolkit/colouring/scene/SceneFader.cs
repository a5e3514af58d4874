using System.Collections;
using Quil.ToolKit.Audio;
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.LegacyDrawing;

/// <summary>Changes scenes behind a short flash, under which the colouring engine gives back all it holds.</summary>
public sealed class SceneFader : FlashOverlay
{
    public int levelID;

    /// <summary>1 while covering, -1 while uncovering, else 0. A fader that starts at 1 loads its scene at once.</summary>
    public int direction;

    public bool fade_sounds = true;

    private Routine? fade;
    private Action? drawOverlay;

    public SceneFader() => flash_duration = 0.2f;

    public static void LoadLevelAndCleanup(int levelID, bool pre, bool post)
    {
        if (pre)
        {
            ManualCleanup();
            RuntimeAssets.GCCollect();
        }

        if (levelID >= 0)
            Scenes.Load(levelID);

        if (post)
        {
            RuntimeAssets.GCCollect();
            RuntimeAssets.FreeUnused();
        }
    }

    /// <summary>Disposes every colouring zone and destroys its object.</summary>
    public static void ManualCleanup()
    {
        foreach (var zone in Scenes.FindAll<ContourDrawable>(includeInactive: true))
        {
            // A zone may have gone with the object of one before it.
            if (!zone.IsAlive())
                continue;

            zone.Dispose(clearDerivInfo: false);
            zone.SceneObject.Destroy();
        }
    }

    /// <summary>Covers the screen, then loads the scene; a negative index keeps the configured one.</summary>
    public void LoadScene(int levelID)
    {
        if (levelID >= 0)
            this.levelID = levelID;
        StartFade(1);
        if (fade_sounds)
            AudioController.FadeAll(flash_duration, 0);
    }

    protected override void OnStart()
    {
        RuntimeAssets.FreeUnused();
        if (direction != 0)
            LoadScene(levelID);
        else
            StartFade(-1);
    }

    private void StartFade(int newDirection)
    {
        direction = newDirection;
        BeginFlash(withSound: direction > 0);
        StopRoutine(fade);
        fade = StartRoutine(Fade());
    }

    /// <summary>Veils each frame until one is drawn past the flash's end, which then covers or uncovers all.</summary>
    private IEnumerator Fade()
    {
        do
        {
            // The opacity is that of the frame's own time, which a redraw of the frame keeps.
            GameLoop.DrawOverFrame(this, drawOverlay ??= () => DrawOverlay(direction >= 0 ? FlashProgress : 1 - FlashProgress));
            yield return Wait.EndOfFrame;
        }
        while (SinceFlashStart <= flash_duration);

        if (direction == 1)
            LoadLevelAndCleanup(levelID, pre: true, post: true);
        direction = 0;
    }
}
