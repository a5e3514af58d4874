using static Quil.ToolKit.Scenario.TextWithFields.TextWithFields;

namespace Quil.ToolKit.Scenario.Extensions;

/// <summary>Lets game code find the objects that a player's script refers to.</summary>
public static class ScenarioExtensions
{
    private const string ObjectKey = "object=";

    public static T? GetObjectFromLine<T>(this ScenarioPlayer player, string line) where T : class
    {
        var key = line.IndexOf(ObjectKey, StringComparison.Ordinal);
        var (start, end) = (key + ObjectKey.Length, line.IndexOf(MetaEnd));
        return key >= 0 && end >= start && player.TextWithFields.Objects is { } table
            && table.TryResolve(line[start..end], player.SceneObject, out var found) ? found as T : null;
    }

    /// <summary>The objects on a command's lines and on the lines of objects that follow them, each once.</summary>
    public static List<T> GetAllObjectsForCommand<T>(this ScenarioPlayer player, string command) where T : class
    {
        List<T> found = [];
        var isListing = false;
        foreach (var line in player.TextWithFields.Lines.Select(line => line ?? ""))
        {
            isListing = (line.Contains(command + " ") && line.Contains("object"))
                || (isListing && line.Trim().StartsWith(MetaStart + "&object", StringComparison.Ordinal));
            if (isListing && player.GetObjectFromLine<T>(line) is { } each && !found.Contains(each))
                found.Add(each);
        }

        return found;
    }
}
