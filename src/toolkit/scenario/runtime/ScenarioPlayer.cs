using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Scenario.Stage;
using Quil.ToolKit.Scenario.TextWithFields;
using Quil.ToolKit.Scenario.Utils;

namespace Quil.ToolKit.Scenario;

/// <summary>Runs one script, advancing each of its threads once a frame. An error is logged and ends the script.</summary>
public sealed partial class ScenarioPlayer : Behaviour
{
    private const int DeepestReportedBlock = 10;

    /// <summary>Variables of this player alone, keyed with their brackets. A clone's objects follow the clone.</summary>
    public Dictionary<string, string> LocalValues = [];
    public Dictionary<string, EngineObject?> LocalObjectValues = [];

    /// <summary>Logs every line that runs, in development builds.</summary>
    public bool PrintTrace;
    public bool InitOnAwake;
    public bool InitOnStart = true;

    /// <summary>Runs the text even when the object holds a tree of entries.</summary>
    public bool UseText;

    /// <summary>Drops whatever stands in round brackets.</summary>
    public bool UseBracketComments;
    public TextWithFieldsScriptable? SourceCode;
    public Action<ScenarioPlayer>? OnScenarioStart;
    public Action<ScenarioPlayer>? OnScenarioFinish;

    public ScenarioPlayerRunner Runner => field ??= new(this);

    /// <summary>The view of <see cref="SourceCode"/>.</summary>
    public TextWithFields.TextWithFields TextWithFields =>
        new() { textWithFieldsInstance = SourceCode, sceneObject = SceneObject };

    public List<ScenarioThread> Threads { get; } = [];

    /// <summary>The lines in which the last check found no command, comments among them.</summary>
    public List<int> ErrorsLines { get; private set; } = [];

    public int? ActiveLine => Threads.Count > 0 ? GetThreadLine(Threads[0]) : null;

    public List<int> ActiveLines => [.. Threads.Select(GetThreadLine).OfType<int>()];

    public static int? GetThreadLine(ScenarioThread thread)
    {
        var block = thread.RootStage as StageNested;
        for (var depth = 0; depth < DeepestReportedBlock && block?.Stage is StageNested inner; depth++)
            block = inner;
        return block?.Line;
    }

    public bool IsPlaying() => Threads.Count > 0;

    /// <summary>Runs the script up to its first wait. False when it is already playing or there is none.</summary>
    public bool TryStart()
    {
        if (IsPlaying() || !SourceCode.IsAlive())
            return false;

        UpdateTimeVars();
        RunHooks(static command => command.OnScenarioInit);
        var root = CreateRoot(SourceCode);
        Threads.Add(root.ScenarioThread);
        Advance(root);
        Guard.Raise(OnScenarioStart, this);
        return true;
    }

    /// <summary>Asks every thread to end, which they do within the next frame.</summary>
    public bool TryStop()
    {
        foreach (var thread in Threads)
            thread.StopScenario = true;
        return IsPlaying();
    }

    /// <summary>
    /// Looks, without running anything, for lines that name no command. They are logged unless called from code.
    /// </summary>
    public void CheckErrors(bool fromCode = false)
    {
        if (SourceCode.IsAlive())
            ErrorsLines = CreateRoot(SourceCode).CheckErrors(debugErrors: !fromCode);
        else
            EngineLog.Error("Missing data asset", this);
    }

    public void ClearErrorLines() => ErrorsLines.Clear();

    protected override void OnCreate()
    {
        Scenes.Loaded += OnSceneLoaded;
        if (InitOnAwake)
            TryStart();
    }

    protected override void OnStart()
    {
        if (InitOnStart)
            TryStart();
        CheckErrors(fromCode: true);
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying())
            return;

        UpdateTimeVars();

        // Threads that are opened on the way run in this frame too.
        for (var i = 0; i < Threads.Count; i++)
            Advance(Threads[i].RootStage);

        Threads.RemoveAll(static thread => thread.RootStage.IsFinished);
        if (!IsPlaying())
            Guard.Raise(OnScenarioFinish, this);
    }

    protected override void OnDestroy() => Scenes.Loaded -= OnSceneLoaded;

    private void RunHooks(Func<StageInfo, Action?> choose)
    {
        if (IsConfined)
            return;

        foreach (var command in ScenarioStages.StageInfo.Values)
            Guard.Raise(choose(command));
    }

    private void OnSceneLoaded(Scene scene)
    {
        UpdateTimeVars();
        RunHooks(static command => command.OnLevelWasLoaded);
    }

    private StageNested CreateRoot(TextWithFieldsScriptable script)
    {
        var tree = Get<Utils.Scenario>();
        UseText |= tree is null;
        var root = StageNested.Create(null, UseText ? ScriptReader.Read(script, SceneObject) : tree!.RootEntry);
        (root.ScenarioPlayer, root.ScenarioThread) = (this, new(this, "", root));
        root.Init("", []);
        return root;
    }

    private void Advance(Stage.Stage root)
    {
        try
        {
            root.Update();
        }
        catch (Exception error)
        {
            EngineLog.Exception(error, this);
            root.IsFinished = true;
            TryStop();
        }
    }
}
