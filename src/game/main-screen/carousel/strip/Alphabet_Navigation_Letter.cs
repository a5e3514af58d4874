using System.Globalization;
using Glyphora.MainScreen;
using Quil.ToolKit.Scenario.Utils;

/// <summary>A letter of the strip under the carousel, named by its place in the alphabet.</summary>
public sealed class Alphabet_Navigation_Letter : Behaviour
{
    private void OnMouseUpAsButtonMT()
    {
        if (StartScreen.IsBusy)
            return;

        var letter = Alphabets.instance.GetLetterBuyKey(int.Parse(SceneObject.Name, CultureInfo.InvariantCulture));
        Transform.Parent!.Parent!.Require<Alphabet_Navigation_Controller>().LetterTap(letter);
        ScenarioUtils.PlaySound("Click");
    }
}
