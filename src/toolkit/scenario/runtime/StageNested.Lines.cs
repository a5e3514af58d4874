using System.Text.RegularExpressions;
using Quil.ToolKit.Scenario.Extensions;
using Quil.ToolKit.Scenario.Utils;

namespace Quil.ToolKit.Scenario.Stage;

// How a line's text becomes a command.
public sealed partial class StageNested
{
    /// <summary>A line that holds this anywhere is skipped.</summary>
    public const char IgnoreEntrySymbol = '"';

    /// <summary>As a line's last word these end the pass, the loop and the thread.</summary>
    public const string ContinueSymbol = "<";
    public const string BreakSymbol = ">";
    public const string ReturnSymbol = "^";

    internal static readonly char[] Delimiters = [' ', '\r', '\n', '\t'];

    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex ObjSubsRegex { get; }

    [GeneratedRegex(@"\([^()]*\)")]
    private static partial Regex CommentsRegex { get; }

    /// <summary>
    /// Makes the patterns of a line, for a worker ahead of the first script: the first pattern of the toolkit builds the
    /// search tables of all its patterns, some milliseconds that the logo's first frames would otherwise spend.
    /// </summary>
    internal static void PreparePatterns() => _ = (ObjSubsRegex, CommentsRegex);

    /// <summary>The lines, at any depth, that name no command or macro. Nothing is run or changed.</summary>
    public List<int> CheckErrors(bool debugErrors)
    {
        List<int> lines = [];
        Check(Subentries);
        return lines;

        void Check(List<ScenarioEntry> entries)
        {
            foreach (var entry in entries)
            {
                if (!entry.ValueData.Contains(IgnoreEntrySymbol) && !entry.ValueData.Contains(AssignSymbol))
                    CheckCommand(entry, PremodifyData(entry.ValueData.Trim(), entry.ObjectData).Text);
                Check(entry.Subentries);
            }
        }

        void CheckCommand(ScenarioEntry entry, string message)
        {
            if (IsKnown(ArgAt(Words(RemoveComments(message)), 0)))
                return;

            if (entry.Line is { } line)
                lines.Add(line);
            if (debugErrors)
                ReportUnknown(entry, message);
        }
    }

    private static bool IsKnown(string name) => ScenarioStages.StageInfo.ContainsKey(name) || StageMacro.Macros.ContainsKey(name);

    private static string AddTime(string message)
    {
        var now = Time.LocalNow;
        return $"{now.Hour}:{now.Minute}:{now.Second}.{now.Millisecond}: {message}";
    }

    /// <summary>The command of a line, a finished one if the line needs none, or null past the last line.</summary>
    private Stage? ParseStage(int id) =>
        id >= Subentries.Count ? null : StartLine(Subentries[id]) ?? new Stage { Line = Subentries[id].Line };

    private Stage? StartLine(ScenarioEntry entry)
    {
        var line = entry.ValueData.Trim();
        if (line.Contains(IgnoreEntrySymbol))
            return null;

        // The name that is assigned to must not be replaced by its old value.
        var valueStart = line.IndexOf(AssignSymbol, StringComparison.Ordinal) is >= 0 and var at ? at + AssignSymbol.Length : 0;
        (var rest, entry.ObjectData) = PremodifyData(line[valueStart..], entry.ObjectData);
        var message = line[..valueStart] + rest;
        if (SeekLabel(RemoveComments(message)) is not { } text)
            return null;

        if (ScenarioPlayer.PrintTrace && Application.IsDevelopmentBuild)
            EngineLog.Info(AddTime(LogText.Escaped(message)), ScenarioPlayer);

        if (valueStart == 0)
            return StartCommand(entry, Words(text), message);
        if (ScenarioPlayer.IsConfined)
            return null;

        AssignVariable(text, entry);
        return null;
    }

    private Stage? StartCommand(ScenarioEntry entry, string[] words, string message)
    {
        if (DetectExitMode(words) is [var name, .. var args] && IsKnown(name))
        {
            if (ScenarioPlayer.Refusal(name, args) is { } refusal)
            {
                // The reason is the same for every line that it refuses, and said once.
                if (ScenarioPlayer.Tells(refusal))
                    EngineLog.Error(
                        $"Line: {entry.Line}, Command refused, {refusal}: {AddTime(LogText.Escaped(message))}", ScenarioPlayer);
                return null;
            }

            if (ScenarioStages.StageInfo.TryGetValue(name, out var info))
            {
                var command = info.Creator(this, entry);
                command.Init(name, args);
                return command.ScenarioThread == ScenarioThread ? command : null;
            }

            if (StageMacro.Macros.TryGetValue(name, out var definition))
                return StageMacro.Call(this, definition, entry, args);
        }

        ReportUnknown(entry, message);
        return null;
    }

    /// <summary>The line may come from a downloaded script, so it is shown escaped and cut, as all text from outside.</summary>
    private void ReportUnknown(ScenarioEntry entry, string message)
    {
        if (message.Length > 0 && !message.IsScenarioComment() && ScenarioPlayer.Tells(entry))
            EngineLog.Error($"Line: {entry.Line}, Command not found: {AddTime(LogText.Escaped(message))}", ScenarioPlayer);
    }

    /// <summary>
    /// Puts in the text variables, and takes out the object variables, of which the last gives the line's object.
    /// </summary>
    private (string Text, EngineObject? Target) PremodifyData(string text, EngineObject? target)
    {
        foreach (var (key, value) in Substitutes.Concat(ScenarioPlayer.GlobalVars).Concat(ScenarioPlayer.LocalValues))
        {
            if (key.Length > 0)
                text = text.Replace(key, value);
        }

        foreach (var (key, value) in ObjSubstitutes.Concat(ScenarioPlayer.GlobalObjVars).Concat(ScenarioPlayer.LocalObjectValues))
        {
            if (key.Length > 0 && text.Contains(key))
                (text, target) = (text.Replace(key, " "), value);
        }

        return (ObjSubsRegex.Replace(text, " "), target);
    }

    private string RemoveComments(string text) =>
        ScenarioPlayer.UseBracketComments ? CommentsRegex.Replace(text, " ").Trim() : text;

    /// <summary>What is left to run of a line, or null, while the thread looks for a label. The search enters loops.</summary>
    private string? SeekLabel(string text)
    {
        var label = ScenarioThread.GotoLabel;
        if (label.Length == 0)
            return text;

        var parts = text.Split(' ', 2);
        if (parts[0] != label)
            return parts[0] == "nested" ? text : null;

        ScenarioThread.GotoLabel = "";
        return parts.ElementAtOrDefault(1);
    }

    /// <summary>Notes an exit mark at the end of a line, and gives the words without it.</summary>
    private string[] DetectExitMode(string[] words)
    {
        switch (words)
        {
            case [.., ReturnSymbol]:
                ScenarioThread.StopScenario = true;
                return words[..^1];
            case [.., ContinueSymbol or BreakSymbol]:
                PropagateExitMode(words[^1] == BreakSymbol ? ExitMode.Break : ExitMode.Continue);
                return words[..^1];
            default:
                return words;
        }
    }

    private void PropagateExitMode(ExitMode mode)
    {
        exitMode = mode;
        if (isIf)
            (ParentStage as StageNested)?.PropagateExitMode(mode);
    }
}
