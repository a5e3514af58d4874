/*
 * Speaks one name at a time through a machine with two states. Say stores the name and sends the
 * event that moves the machine from Silent to Speaking, and IsSilent lets others wait for the end.
 */
using StateMachineActions;

namespace Glyphora.MiniGames.HideAndSeek;

/// <summary>Says characters' names. While it speaks it takes no requests, so that no name falls into another.</summary>
internal static class NarratorGraph
{
    private const string Silent = "Silent";
    private const string Speak = "Speak";
    private const string Word = "Word";

    public static bool IsSilent => HidingGround.Current.Narrator.Require<StateMachine>().StateName == Silent;

    public static void Say(string character)
    {
        // The word is stored before the event is sent, because Speaking reads it on entry.
        var machine = HidingGround.Current.Narrator.Require<StateMachine>();
        machine.Variables.TrySet(Word, character);
        machine.Send(Speak);
    }

    public static void Write(GraphBuilder graph)
    {
        var (word, length) = (graph.Var(Word, ""), new Var<float>());

        graph.State(Silent).On(Speak, "Speaking");

        // The length is known once the sound has started, so the delay reads it late and adds 0.15
        // seconds of quiet.
        graph.State("Speaking")
            .Do(new BOX_SayLetter { Path = "Sounds/Words/", Letter = word, isCharacter = true, storeLength = length })
            .Do(Act.Delay(Var.From(() => length + 0.15f)))
            .Then(Silent);
    }
}
