/*
 * Changes the filters of the targeted groups, and leaves each setting that the line does not give
 * as it was.
 */
using Quil.ToolKit.Scenario.Stage;
using Quil.ToolKit.Scenario.Utils;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>"filter [name=] [tag=] [layers=A+B] [children=] [inverse=] [regex=] [path=]": sets the filters of groups.</summary>
[Stage("filter")]
public sealed class StageFilter : InstantCommand<StageFilter>
{
    protected override void Run(string commandName, string[] args)
    {
        // Words without "=" are dropped, and only the first "=" splits, so name=a=b gives "a=b". A
        // missing key yields an empty sequence, which lets the group's old value through below.
        var given = args.Select(arg => arg.Split('=', 2)).Where(pair => pair.Length == 2)
            .ToLookup(pair => pair[0], pair => pair[1]);
        var layers = given["layers"].SelectMany(names => names.Split('+')).Select(name => Layers.Mask(Layers.IndexOf(name)));
        foreach (var group in Targets<SceneObjectGroup>(useGroup: false))
        {
            group.FilterName = given["name"].LastOrDefault(group.FilterName);
            group.FilterTag = given["tag"].LastOrDefault(group.FilterTag);
            // The layers of all "layers=" words are merged into one mask; for the other filters
            // the last word given wins.
            group.FilterLayers = layers.DefaultIfEmpty(group.FilterLayers).Aggregate((mask, layer) => mask | layer);
            group.FilterChildren = Switch("children") ?? group.FilterChildren;
            group.FilterInverse = Switch("inverse") ?? group.FilterInverse;
            group.FilterRegex = Switch("regex") ?? group.FilterRegex;
            group.FilterPath = Switch("path") ?? group.FilterPath;
        }

        bool? Switch(string name) => given[name].LastOrDefault() is { } text ? ParseIntDefault(text) != 0 : null;
    }
}
