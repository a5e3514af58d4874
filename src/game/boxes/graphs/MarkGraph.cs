/*
 * Builds the state graph of a mark. SoundOut leads from resting to "Choosing", which in a word by
 * letters hands the turn to the one object below the mark, and otherwise spells the syllable slot
 * by slot; both ways return to resting. The actions given to RestInWord run later, when the
 * finished word is read.
 */
using Quil.ToolKit.ApplicationState;
using StateMachineActions;

namespace Glyphora.Boxes;

/// <summary>The mark in a box gives it its voice: once when the box is full, and once more in the finished word.</summary>
internal static class MarkGraph
{
    public const string Name = "BoxesGame_MarkBehavior";
    public const string SoundOut = "SoundOut";

    public static void Write(GraphBuilder graph)
    {
        var (mark, syllable, pace) = (graph.Owner.Transform, graph.Var("SyllableSoundName", ""), new Var<float>());

        graph.RestInWord(
                Act.Run(() => Playground.Current.Speak(SecondsOfSyllable(mark.GetChild(0).ChildCount))),
                new Marka_Sounds { sylName = syllable, onlySyl = true })
            .On(SoundOut, "Choosing");

        graph.State("Choosing").Do(Act.If(() => Playground.Current.Word.IsByLetters, "Letter", "Syllable"))
            .On("Letter", "Passing it on").On("Syllable", "Spelling");

        graph.State("Passing it on")
            .Do(Act.Send(WordMember.Speak,
                EventTarget.On(Var.From<SceneObject?>(() => mark.GetChild(0).GetChild(0).SceneObject))))
            .Then(WordMember.Resting);

        graph.State("Spelling")
            .Do(() =>
            {
                // With one child or none there is nothing to spell: the list is empty,
                // DefaultIfEmpty makes the pace 0, and only the syllable's own seconds are left.
                var letters = mark.ChildCount > 1 ? mark.Children : [];
                pace.Value = letters.Select(slot => BoxesNames.KeyOf(slot.GetChild(0).Name))
                    .Select(key => BoxesActs.SecondsToSay(key, isSyllable: false))
                    .DefaultIfEmpty().Max();
                // The slowest letter sets the pace for all: three letters at 0.5 seconds take 1.5,
                // plus the syllable.
                Playground.Current.Speak(pace * letters.Count + SecondsOfSyllable(mark.ChildCount));
            })
            .Do(new Marka_Sounds { sylName = syllable, timeForLetter = pace })
            .Then(WordMember.Resting);

        float SecondsOfSyllable(int letters) =>
            BoxesActs.SecondsToSay(syllable, isSyllable: letters > 1 || AppState.instance.currentLangStr != "ru");
    }
}
