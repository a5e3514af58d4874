using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Scenario.Utils;

namespace Quil.ToolKit.Scenario.Extensions;

/// <summary>Writes the way from one scene object to another as text: levels up, a mark, and the names down from there.</summary>
public static class SceneObjectExtensions
{
    public const char LevelsMark = '\u263A';

    public static string[] SplitPath(string path) => path.Split('/');

    public static string? GeneratePath(this SceneObject? value, SceneObject? root)
    {
        if (!value.IsAlive() || !root.IsAlive())
            return null;

        string[] to = SplitPath(value.GetFullName()), from = SplitPath(root.GetFullName());
        var shared = to.AsSpan().CommonPrefixLength(from);
        return shared == to.Length && shared == from.Length
            ? "" : $"{from.Length - shared}{LevelsMark}{string.Join('/', to[shared..])}";
    }

    /// <summary>What is not found from the root is looked for in the whole scene.</summary>
    public static SceneObject? RestorePath(this SceneObject? root, string? path)
    {
        if (path is null)
            return null;

        var start = root.OrNull()?.Transform;
        if (path.Split(LevelsMark) is [var levels, var names, ..])
        {
            for (var level = ScriptValues.ReadInt(levels) ?? 0; level > 0 && start is not null; level--)
                start = start.Parent;
            path = names;
        }

        return path.Length == 0 ? start?.SceneObject
            : start?.Find(path)?.SceneObject
                ?? Scenes.Find(path) ?? SceneObjects.ByName(path, includeInactive: true).FirstOrDefault();
    }
}
