using Quil.ToolKit.StandardMenus.Widgets;

namespace Quil.ToolKit.StandardMenus.RateApp.RateApp.UI;

/// <summary>Asks for a number of stars, and marks the one that was touched.</summary>
public abstract class RateAppStarsUIView : RateAppUIView
{
    public List<ButtonStarModel> rateButtons = [];

    /// <summary>Where the check mark goes for each number of stars.</summary>
    public List<ButtonStarModel> markButtons = [];
    public SceneObject checkButton = null!;

    protected abstract void OnStarTouched(ButtonStarModel star);

    protected override void DoStart()
    {
        foreach (var star in rateButtons)
        {
            Bind(star.Button, _ =>
            {
                MoveCheckMark(star.StarNumber);
                OnStarTouched(star);
            });
        }
    }

    protected void MoveCheckMark(int starNumber)
    {
        checkButton.SetActive(true);
        var mark = markButtons.First(model => model.StarNumber == starNumber).Button.Transform;
        checkButton.Transform.Position = checkButton.Transform.Position with { X = mark.Position.X };
    }

    /// <summary>A button and the rating that it stands for.</summary>
    public sealed class ButtonStarModel
    {
        public ButtonWidget Button = null!;
        public int StarNumber;
    }
}
