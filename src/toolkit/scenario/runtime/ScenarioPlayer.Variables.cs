/*
 * Forwards to the State object that the current game instance holds, so all players read and write
 * the same dictionaries. Numbers and booleans are kept as text: the typed setters go through
 * SetVar, and the typed getters parse what GetVar returns. Objects have a dictionary of their own,
 * so a text and an object never overwrite each other.
 */
using Quil.ToolKit.Extensions.Engine;
using static Quil.ToolKit.Scenario.Utils.ScriptValues;

namespace Quil.ToolKit.Scenario;

// The variables that all players share, for the whole run. Texts are keyed "[name]" and objects "{name}" by convention.
public sealed partial class ScenarioPlayer
{
    public static Dictionary<string, string> GlobalVars => Game.GlobalVars;

    public static Dictionary<string, EngineObject?> GlobalObjVars => Game.GlobalObjVars;

    public static HashSet<string> AllThreadTags => Game.AllThreadTags;

    public static bool SyncTimeRealtime { get => Game.SyncTimeRealtime; set => Game.SyncTimeRealtime = value; }

    public static AudioSource? SyncTimeSound { get => Game.SyncTimeSound; set => Game.SyncTimeSound = value; }

    /// <summary>The clock that scripts keep step with: a sound's, the real one or the game's.</summary>
    public static float SyncTime => SyncTimeSound.OrNull()?.Time ?? (SyncTimeRealtime ? Time.RealSinceStart : Time.Now);

    /// <summary>
    /// TryStart, OnUpdate and OnSceneLoaded call this before they run script code, so the lines of
    /// one pass read the same time.
    /// </summary>
    public static void UpdateTimeVars() => SetFloatVar("[Time.time]", SyncTime);

    public static string GetVar(string name, string dflt = "", bool addBrackets = false) =>
        Game.GlobalVars.GetValueOrDefault(TextKey(name, addBrackets), dflt);

    /// <summary>
    /// Text that is missing or is no whole number gives dflt: "2.5" does, though GetFloatVar reads
    /// it.
    /// </summary>
    public static int GetIntVar(string name, int dflt = 0, bool addBrackets = false) =>
        ReadInt(GetVar(name, "", addBrackets)) ?? dflt;

    public static float GetFloatVar(string name, float dflt = 0, bool addBrackets = false) =>
        ReadFloat(GetVar(name, "", addBrackets)) ?? dflt;

    public static bool GetBoolVar(string name, bool dflt = false, bool addBrackets = false) =>
        ReadBool(GetVar(name, "", addBrackets)) ?? dflt;

    /// <summary>
    /// The default stands in only for an absent key; a variable that was set to null gives null.
    /// </summary>
    public static EngineObject? GetObjVar(string name, EngineObject? dflt = null, bool addBrackets = false) =>
        Game.GlobalObjVars.GetValueOrDefault(ObjectKey(name, addBrackets), dflt);

    public static void SetVar(string name, string value, bool addBrackets = false) =>
        Game.GlobalVars[TextKey(name, addBrackets)] = value;

    public static void SetIntVar(string name, int value, bool addBrackets = false) => SetVar(name, Write(value), addBrackets);

    public static void SetFloatVar(string name, float value, bool addBrackets = false) => SetVar(name, Write(value), addBrackets);

    public static void SetBoolVar(string name, bool value, bool addBrackets = false) =>
        SetVar(name, value ? "1" : "0", addBrackets);

    public static void SetObjVar(string name, EngineObject? value, bool addBrackets = false) =>
        Game.GlobalObjVars[ObjectKey(name, addBrackets)] = value;
}
