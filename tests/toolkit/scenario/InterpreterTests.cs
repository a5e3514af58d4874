/*
 * Plays small scripts through the scenario interpreter and compares what they say, log and leave
 * running with what is expected. Begin compiles a script, with each | turned into a line break,
 * starts a player and counts its finish events; Play does the same and then steps the game until
 * the player stops. Scripts speak through "! say", which lands in Said, so that list shows both
 * the order and the number of commands that ran. The later tests leave the player aside for
 * compiled fields, cloned objects and the editing of an entry tree.
 */
using Quil.ToolKit.Scenario;
using Quil.ToolKit.Scenario.Extensions;
using Quil.ToolKit.Scenario.TextWithFields;
using Quil.ToolKit.Scenario.Utils;

namespace Glyphora.Tests.Scenario;

public sealed class InterpreterTests : ScriptTest
{
    /// <summary>
    /// Arithmetic runs from left to right, so 2 + 3 * 4 is (2 + 3) * 4 = 20, and := rewrites 007 as
    /// 7 while :== keeps 0.10 as text. In conditions &lt;&gt; compares numbers and != compares
    /// text, which is why only the latter tells 2 from 2.0. At the end of a line &lt; goes on to
    /// the next round, &gt; leaves the loop and ^ ends the script, even when the line is a note:
    /// with [i] at 2 the round is cut short, and at 4 the loop is left, giving "1 3 out".
    /// </summary>
    [GameTheory]
    [InlineData("[n] := 2 + 3 * 4|! say [n]|[n] := 007|! say [n]|[n] := 1.50 / 4|! say [n]|[n] :==0.10|! say [n]",
        "20 7 0.375 0.10")]
    [InlineData("if 2 <> 2.0| ! say a|if 2 != 2.0| ! say b|if xyz| ! say c|if 0.5| ! say d|if 1 1| ! say e", "b d")]
    [InlineData("nested 3| ! say a|nested 0| ! say b", "a a a b")]
    [InlineData("[i] := 0|nested -1| [i] := [i] + 1| if [i] = 2|  ; <| if [i] > 3|  wait 0 >| ! say [i]|! say out", "1 3 out")]
    [InlineData("nested 5| ! say a ^|! say b", "a")]
    [InlineData("nested thread=t| wait 0.1| ! say late|! say early", "early late")]
    [InlineData("macro m [a] [b]=y| ! say [a][b]| [a]$ := z|m x|m 1 2|! say [a]", "xy 12 [a]")]
    [InlineData("goto @b2:2|! say a|nested| @b2 ! say b|! say c", "b c")]
    [InlineData("[i] := 0|@top|[i] := [i] + 1|! say [i]|if [i] < 3| goto @top loop", "1 2 3")]
    [InlineData("! say \"a\"|; note|if 0| [v] := 1|wait 0|wait 0|! say [v]", "[v]")]
    public void ScriptsRunAsWritten(string script, string expected)
    {
        Play(script);
        Assert.Equal((expected, 1), (string.Join(' ', Said), Finishes));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// A block command with an empty body never passes control on, so "end" is not said and no
    /// finish is counted, although the player still counts as playing after five steps.
    /// </summary>
    [GameTheory]
    [InlineData("")]
    [InlineData("! say on|nested -1|! say end")]
    [InlineData("! say on|if 1|! say end")]
    [InlineData("macro m|! say on|m|! say end")]
    public void ABlockWithNothingUnderItHoldsItsThreadUntilStopped(string script)
    {
        var player = Begin(script);
        Step(5);
        Assert.Equal((script.Length > 0 ? "on" : "", true, 0), (string.Join(' ', Said), player.IsPlaying(), Finishes));

        player.TryStop();
        Step();
        Assert.Equal((false, 1), (player.IsPlaying(), Finishes));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// In the first two rows a side thread still has 100 seconds to wait when the main one fails,
    /// so it has to be ended with it. The third row is a macro that calls itself without end.
    /// </summary>
    [GameTheory]
    [InlineData("nested thread=t| wait 100|throw_error|! say after")]
    [InlineData("nested thread=t| wait 100|wait 0|throw_error|! say after")]
    [InlineData("macro m| m|m")]
    public void AFailureIsLoggedAndEndsEveryThreadOnce(string script)
    {
        Play(script);
        // The extra steps give a second fault or finish event the chance to show up before both
        // are counted.
        Step(3);
        Assert.Single(TakeFaults());
        Assert.Equal((0, 1), (Said.Count, Finishes));
    }

    [GameFact]
    public void UnknownCommandsAreReportedAndSkipped()
    {
        var player = Begin("frobnicate|if 0| nonsense|! say on|wait 100");
        Step();
        Assert.StartsWith("Line: 0, Command not found: ", Assert.Single(Errors));
        Assert.Equal([0, 2], player.ErrorsLines);
        Assert.Equal(("on", 4), (Said[0], player.ActiveLine));

        Assert.True(player.TryStop());
        Step();
        Assert.False(player.IsPlaying() || player.TryStop());
    }

    /// <summary>A downloaded script's line set the terminal's title, and a long one filled the console.</summary>
    [GameFact]
    public void AnUnknownLineIsReportedEscapedAndCut()
    {
        Begin("\u001b]0;taken\u0007\u001b[2J" + new string('x', 1000));
        Step();

        var error = Assert.Single(Errors);
        Assert.DoesNotContain(error, char.IsControl);
        Assert.Contains(@"\u001b]0;taken\u0007", error);
        // The lower bound shows that the text was cut and not dropped; the 100 above it leave room
        // for the words around it.
        Assert.InRange(error.Length, LogText.Longest, LogText.Longest + 100);
    }

    [GameFact]
    public void APlayerWithoutAScriptDoesNotStart()
    {
        var player = Root.Add<ScenarioPlayer>(added => added.OnScenarioStart = _ => Said.Add("start"));
        Step();
        Assert.False(player.TryStart());
        Assert.Empty(Said);
        Assert.Contains("Missing data asset", Assert.Single(Errors));
    }

    [GameFact]
    public void FieldsIndentationAndPathsSurviveABundle()
    {
        var (legs, hand) = (Root.Child("Legs"), Root.Child("Arm").Child("Hand").Inactive());
        Assert.Equal("1\u263AArm/Hand", hand.GeneratePath(legs));

        ScenarioModule.Register();
        var writer = new BundleWriter();
        writer.Add("s", ScriptCompiler.Compile("s", "a\n    `.` `../Arm/Hand` e\u0301\n\u0003#fold=1\u0002\n  `nowhere`\n`.`"));
        var tree = ScriptReader.Read(AssetBundle.LoadFromMemory(writer.ToBytes())!.Load<TextWithFieldsScriptable>("s")!, legs);

        Assert.Equal([("  e\u0301", hand, 1), ("", null, 3)],
            tree.Subentries[0].Subentries.Select(entry => (entry.ValueData, entry.ObjectData as SceneObject, entry.Line ?? -1)));
        Assert.Same(legs, tree.Subentries[1].ObjectData);
        // The exception counts lines from 1, unlike the entries, which count from 0.
        Assert.Equal(2, Assert.Throws<ScriptFormatException>(() => ScriptCompiler.Compile("s", "a\n`b")).Line);
    }

    [GameFact]
    public void ACloneRunsItsScriptOnItsOwnObjects()
    {
        Resources.Register("Scripts/Vanish", () => ScriptCompiler.Compile("Vanish", "{lamp} setactive 0\n`door` destroy"));
        var template = Template.Create("room");
        var lamp = template.Child("lamp");
        template.Child("door");
        // The lamp is handed over as the template's object, but the script must act on the clone's
        // lamp and leave the template's lit.
        var room = template.WithScript("Vanish", ("lamp", lamp)).Clone();
        Step();
        Assert.Equal((true, false, 1), (lamp.ActiveSelf, room.Descendant("lamp").ActiveSelf, room.Transform.ChildCount));
    }

    [Fact]
    public void AnEntryTreeIsEditedAndExportedAsATable()
    {
        var tree = new ScenarioEntry { Subentries = [new("a") { Subentries = [new("say \"b\"")] }, new("c")] };
        // The copy is deep: emptying the second "a" leaves the first with its child. MoveUp(2)
        // then gives a, c, a, and the last two moves are already at an edge and change nothing.
        tree.Duplicate(0);
        tree.Subentries[1].Remove(0);
        tree.MoveUp(2);
        tree.MoveUp(0);
        tree.MoveDown(2);
        Assert.Equal(["\t\t\ta", "\t\t\t\t\"say \"\"b\"\"\"", "\t\t\tc", "\t\t\ta"],
            tree.ToText(ignoreLevel0: true).Split(Environment.NewLine));
    }
}
