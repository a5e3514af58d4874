using Quil.ToolKit.Scenario.Utils;
using static Quil.ToolKit.Scenario.Stage.Stage;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>What the commands that play clips and sounds read alike.</summary>
internal static class PlayArguments
{
    /// <summary>A player that shows its script once more does so in silence.</summary>
    public static bool IsReplay(ScenarioPlayer player) => player.Name.Contains("REPEATING");

    /// <summary>A named number: null when it is not given, and 1 when it cannot be read.</summary>
    public static float? Optional(string[] args, string name) =>
        FindArg(args, name) is { Length: > 0 } text ? ParseFloatDefault(text, 1) : null;

    public static float Speed(string[] args) => FindFloatArg(args, "S", 1) * ScenarioUtils.AnimSpeed;
}
