using Quil.ToolKit.StandardMenus.Shared;
using static Quil.ToolKit.StandardMenus.ExitForm.ExitFormSelectAnswer;

namespace Quil.ToolKit.StandardMenus.ExitForm;

/// <summary>
/// The exit question in pictures: a panda waves between a big green "play on" and a smaller door. Keys start from "play
/// on", so that a remote's middle button pressed at once plays on.
/// </summary>
internal static class ExitFormTemplate
{
    public static SceneObject Create()
    {
        var root = Template.Create("exitForm").With<ExitFormControllerUni>();
        root.Backdrop();
        var panel = root.Sheet().Panel(1760, 1060);
        panel.Label("vrk/EXIT_TITLE", 1500, 170, 110).Place(0, 380);
        panel.Mascot("ui/panda-waving", 600).Place(-20, -380);
        AddAnswer("exit", "ui/door", Palette.Red, 360, -570, "vrk/EXIT_LEAVE", ExitFormAnswerType.ExitGame);
        AddAnswer("stay", "ui/play", Palette.Green, 460, 560, "vrk/EXIT_STAY", ExitFormAnswerType.CloseForm).FirstChoice();
        return root;

        SceneObject AddAnswer(string name, string icon, Color color, float size, float x, string term, ExitFormAnswerType answer)
        {
            var button = panel.RoundButton(name, icon, color, size).Place(x, -20).Selectable().With<ExitFormSelectAnswer>(button =>
                (button.ExitFormController, button.Answer, button.selectingColor) = (root, answer, new Color(0.8f, 0.8f, 0.8f)));
            panel.Label(term, 520, 110, 72).Place(x, -350);
            return button;
        }
    }
}
