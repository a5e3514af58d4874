/*
 * Passes its configured answer to the exit form's controller, which acts on the first one only; if
 * the object or its controller is missing, nothing happens.
 */
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.StandardMenus.Widgets.Standard;

namespace Quil.ToolKit.StandardMenus.ExitForm;

/// <summary>One of the two answers to the exit question.</summary>
public sealed class ExitFormSelectAnswer : BaseSelectedButtonWidget
{
    public SceneObject? ExitFormController;
    public ExitFormAnswerType Answer;

    public enum ExitFormAnswerType
    {
        CloseForm = 0,
        ExitGame = 1,
    }

    protected override void DoAction() => ExitFormController.OrNull()?.Get<ExitFormControllerUni>()?.SelectAnswer(Answer);
}
