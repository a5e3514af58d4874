using Glyphora.Boxes;
using Quil.ToolKit.ApplicationState;

namespace StateMachineActions;

/// <summary>Reports which character is played, and in which reading mode, to the engine's own analytics.</summary>
public sealed class BOX_SentPersAnaliticsEvent : StateAction
{
    public Var<string> EventName = "ZZZ_PersClick_";
    public Var<int> LetterNum = 1;
    public Var<int> PersNum = 1;

    protected override void OnEnter()
    {
        var mode = Alphabets.instance.IsOneCharMode ? "Letters" : "Syllables";
        EngineAnalytics.CustomEvent(
            EventName.Value + AppState.instance.currentLangStr,
            new("Pers", BoxesWord.Of(LetterNum, PersNum).CharacterName),
            new("GameMode", mode));
        Finish();
    }
}
