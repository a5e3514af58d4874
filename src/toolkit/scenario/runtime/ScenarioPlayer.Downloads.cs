using Quil.ToolKit.Scenario.Stage;
using Quil.ToolKit.Extensions.Engine;
using static Quil.ToolKit.Scenario.Utils.ScriptValues;

namespace Quil.ToolKit.Scenario;

// A downloaded script may move and show the objects that came with it, and nothing else.
public sealed partial class ScenarioPlayer
{
    private static State Game => GameInstance.Current.Get<State>();

    private const int MostDownloadedThreads = 16;

    private static readonly HashSet<string> HarmlessCommands =
        ["nested", "if", "goto", "end", "End", "wait", "show", "hide", "setactive", "anim"];

    /// <summary>The objects that a downloaded script may act on; without one, those of the player itself.</summary>
    public Transform? Confines;

    // The lines and the reasons that were said of a downloaded script, whose loops would say them again on every pass.
    private readonly HashSet<object> told = [];

    /// <summary>
    /// Such a script has no variables or macros, which all scripts share, and no sound. Its start resets nothing.
    /// </summary>
    public bool IsConfined => SourceCode is { IsDownloaded: true };

    /// <summary>Why the script may not run the command with these arguments, or null when it may.</summary>
    public string? Refusal(string command, string[] args) =>
        !IsConfined ? null
        : !HarmlessCommands.Contains(command) ? $"a downloaded script may not use '{command}'"
        : command == "nested" && StageNested.OpensThread(args) && Threads.Count >= MostDownloadedThreads
            ? $"a downloaded script runs at most {MostDownloadedThreads} threads at once"
        : null;

    /// <summary>Whether to say what is wrong: of a downloaded script, once for each thing said.</summary>
    public bool Tells(object about) => !IsConfined || told.Add(about);

    public bool Reaches(EngineObject? target) =>
        !IsConfined || ((target as SceneObject)?.Transform ?? (target as Component)?.Transform)?.IsChildOf(
            Confines ?? Transform) != false;

    private sealed class State
    {
        public bool SyncTimeRealtime;
        public AudioSource? SyncTimeSound;
        public readonly Dictionary<string, string> GlobalVars = [];
        public readonly Dictionary<string, EngineObject?> GlobalObjVars = [];
        public readonly HashSet<string> AllThreadTags = [];
    }
}
