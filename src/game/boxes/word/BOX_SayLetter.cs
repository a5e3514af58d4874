using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Scenario.Utils;

namespace StateMachineActions;

/// <summary>Says a letter or a character's name in the current language.</summary>
public sealed class BOX_SayLetter : StateAction
{
    public Var<string> Path = "Sounds/Letters/";
    public Var<string> Letter = "";
    public Var<float> volume = 1;

    /// <summary>Receives the seconds that it takes to say.</summary>
    public Var<float> storeLength = 0;

    /// <summary>The whole text names the sound, and not only what comes before its first "_".</summary>
    public Var<bool> isCharacter = false;

    /// <summary>What follows the first "_" names the sound, as in "Letter_A".</summary>
    public Var<bool> isBoxes = false;

    protected override void OnEnter()
    {
        var fields = Letter.Value.Split('_');
        var name = isBoxes ? fields[1] : isCharacter ? Letter.Value : fields[0];
        if (Resources.Load<AudioClip>($"{Path.Value}{AppState.instance.currentLangStr}/{name}") is { } clip)
        {
            ScenarioUtils.PlaySound(clip, volume);
            storeLength.Value = clip.Length;
        }

        Finish();
    }
}
