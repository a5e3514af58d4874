using System.Reflection;
using Quil.ToolKit.Core.Common.Utils;

namespace Quil.ToolKit.Scenario.Stage;

/// <summary>The commands by name. The toolkit's own are found at first use; others join through <see cref="Register"/>.</summary>
public static class ScenarioStages
{
    private static State Game => GameInstance.Current.Get<State>();

    // Reflection over the whole toolkit, which a worker may do ahead of the first script.

    public static Dictionary<string, StageInfo> StageInfo => Game.Gathered.Value;

    public static IEnumerable<string> FoldoutStages => StageInfo.Values.Where(info => info.Foldout).Select(info => info.CmdName);

    public static void GatherStages() => _ = Game.Gathered.Value;

    /// <summary>Gathers the commands and makes the patterns of a line on a worker; whoever needs them first waits.</summary>
    public static void GatherInBackground() => Task.Run(() =>
    {
        GatherStages();
        StageNested.PreparePatterns();
    });

    /// <summary>Adds a command class under each of its names, if it has a static Create.</summary>
    /// <exception cref="ArgumentException">A name is taken.</exception>
    public static void Register(Type type) => Register(StageInfo, type);

    private static Dictionary<string, StageInfo> Gather()
    {
        var stages = new Dictionary<string, StageInfo>();
        var types = typeof(Stage).Assembly.GetTypes();
        foreach (var type in types.Where(type => type.IsSubclassOf(typeof(Stage)) && !type.IsAbstract))
            Register(stages, type);

        return stages;
    }

    private static void Register(Dictionary<string, StageInfo> stages, Type type)
    {
        if (GetStaticDelegate<StageInfo.StageCreator>(type, "Create") is not { } creator)
            return;

        var (onInit, onLoad) =
            (GetStaticDelegate<Action>(type, "OnScenarioInit"), GetStaticDelegate<Action>(type, "OnLevelWasLoaded"));
        foreach (var name in type.GetCustomAttributes<StageAttribute>())
            stages.Add(name.CmdName, new(creator, onInit, onLoad, name.CmdName, name.Foldout));
    }

    public static T? GetStaticDelegate<T>(Type type, string name) where T : Delegate => ReflectionUtils.GetDelegate<T>(
        type.GetMethod(name, BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy));

    public static bool IsStageFoldout(string text) => FoldoutStages.Contains(text.Split(' ')[0]);

    private sealed class State
    {
        public readonly Lazy<Dictionary<string, StageInfo>> Gathered = new(Gather);
    }
}
