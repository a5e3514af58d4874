using System.Collections;
using Quil.ToolKit.Enums;
using Quil.ToolKit.StandardMenus.ParentalGate.UIView;
using Quil.ToolKit.StandardMenus.Shared;

namespace Quil.ToolKit.StandardMenus.ExitForm;

/// <summary>Asks whether to leave the game, and takes the first answer.</summary>
public sealed class ExitFormControllerUni : BaseParentalGateController
{
    private OverlayHold? hold;
    private bool answered;
    private bool isLeaving;

    public void SelectAnswer(ExitFormSelectAnswer.ExitFormAnswerType answer)
    {
        if (answered || IsDestroying)
            return;

        answered = true;
        Audio.Audio.PlayClick(1);
        isLeaving = answer == ExitFormSelectAnswer.ExitFormAnswerType.ExitGame;
        if (isLeaving)
            StartRoutine(QuitOnceClicked());
        else
            SceneObject.Destroy();
    }

    /// <summary>The game ends once the door's click has been heard: ending at once cut it off 40 ms in, at its loudest.</summary>
    private static IEnumerator QuitOnceClicked()
    {
        while (Audio.Audio.ClickSound)
            yield return null;

        Application.Quit();
    }

    protected override void OnCreate() => hold = new OverlayHold(VornAppUIViewMode.DummyView);

    // A paused game runs no frames, so the click would wait for the window to come back: it ends at once instead.
    protected override void OnPause(bool paused)
    {
        if (paused && isLeaving)
            Application.Quit();
    }

    protected override void OnDestroy() => hold?.Dispose();
}
