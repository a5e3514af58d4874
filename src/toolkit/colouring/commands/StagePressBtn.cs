/*
 * Init reports the widget as hit, holds button 0 down through the mouse emulator and turns the
 * user's input off; the second Update restores that input setting and finishes.
 */
using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.LegacyDrawing.ScenarioCommands;

/// <summary>"pressbtn WIDGET": presses a sprite widget with the emulated mouse, from this frame into the next.</summary>
[Stage("pressbtn")]
public sealed class StagePressBtn : Command<StagePressBtn>
{
    private bool prevUserInput;
    private int updateCounter;

    public override void Init(string commandName, string[] args)
    {
        if (MainObject<SceneObject>()?.Get<SpriteGUIWidget>() is not { } widget || MouseEmulator.Instance is not { } mouse)
        {
            // Nothing has been changed yet, so Update has nothing to restore.
            IsFinished = true;
            return;
        }

        SpriteGUIController.Instance?.EmulateMouseCollision(widget, 1);
        mouse.SetButton(0, true);
        // The right side is read first, so the old setting is saved before it is overwritten.
        mouse.SetButtonDelta(0, 1);
        (prevUserInput, mouse.UserInput) = (mouse.UserInput, false);
    }

    public override void Update()
    {
        if (IsFinished || ++updateCounter < 2)
            return;

        MouseEmulator.Instance?.UserInput = prevUserInput;
        IsFinished = true;
    }
}
