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

    /// <summary>
    /// Such a script has no variables or macros, which all scripts share, and no sound. Its start resets nothing.
    /// </summary>
    public bool IsConfined => SourceCode is { IsDownloaded: true };

    public bool Allows(string command) =>
        !IsConfined || (HarmlessCommands.Contains(command) && Threads.Count <= MostDownloadedThreads);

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
