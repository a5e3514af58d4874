using System.Runtime.CompilerServices;

namespace Quil.ToolKit.Scenario.Stage;

/// <summary>
/// A block: runs the lines under it one after another, as far as they go in each frame. It is the root of a thread,
/// the body of a macro, "nested [COUNT] [thread=NAME]", or "if X [OPERATOR Y]".
/// </summary>
[Stage("nested", foldout: true)]
[Stage("if", foldout: true)]
public sealed partial class StageNested : Command<StageNested>
{
    private int StageID;

    /// <summary>Passes still to run; a negative count never ends.</summary>
    private int loopCount = 1;
    private ExitMode exitMode;
    private bool isIf;

    private enum ExitMode
    {
        None,
        Continue,
        Break,
    }

    /// <summary>The command of the line that is running.</summary>
    public Stage? Stage { get; private set; }

    /// <summary>Whether the arguments of "nested" open a thread of its own.</summary>
    public static bool OpensThread(string[] args) => FindArg(args, "thread") is { Length: > 0 };

    public override void Init(string commandName, string[] args)
    {
        isIf = commandName == "if";
        if (isIf)
        {
            IsFinished = !Holds(args);
            return;
        }

        loopCount = IntArgAt(args, 0, 1);
        if (FindArg(args, "thread") is { Length: > 0 } name)
        {
            (ParentStage, ScenarioThread) = (null, new(ScenarioPlayer, name, this));
            ScenarioPlayer.Threads.Add(ScenarioThread);
        }
    }

    public override void Update()
    {
        // A macro that calls itself without end must fail like any other script, not take the program down.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        if (IsFinished)
            return;

        // A stop is honoured first, so that even a block with nothing under it can be stopped.
        if (ScenarioThread.StopScenario)
        {
            ScenarioThread.StopScenario &= ParentStage is not null;
            (IsFinished, StageID) = (true, Subentries.Count);
            return;
        }

        // With no lines under it a block holds its thread on its line until the thread is stopped.
        if (Subentries.Count == 0)
            return;

        for (Stage ??= ParseStage(StageID); Stage is not null; Stage = ParseStage(++StageID))
        {
            if (!Stage.IsFinished)
                Stage.Update();
            if (!Stage.IsFinished)
                return;

            if (exitMode != ExitMode.None || ScenarioThread.StopScenario)
                (StageID, loopCount, exitMode) = (Subentries.Count, exitMode == ExitMode.Continue ? loopCount : 0, ExitMode.None);
        }

        EndPass();
    }

    public override void OnGUI()
    {
        if (!IsFinished)
            Stage?.OnGUI();
    }

    private static bool Holds(string[] args) => args switch
    {
        [var single] => ParseFloatDefault(single) != 0,
        [var a, "==", var b] => a == b,
        [var a, "!=", var b] => a != b,
        [var a, var comparison, var b] => Compare(ParseFloatDefault(a), comparison, ParseFloatDefault(b)),
        _ => false,
    };

    private static bool Compare(float a, string comparison, float b) => comparison switch
    {
        "=" => a == b,
        "<>" => a != b,
        "<" => a < b,
        ">" => a > b,
        "<=" => a <= b,
        ">=" => a >= b,
        _ => false,
    };

    // The next pass begins in the next frame, so no loop can hang the game.
    private void EndPass()
    {
        StageID = 0;
        if (ParentStage is null && ScenarioThread is { GotoLabel.Length: > 0, GotoLoop: true })
            return;

        if (loopCount > 0)
            loopCount--;
        IsFinished = loopCount == 0;
    }
}
