using static Quil.ToolKit.Scenario.Extensions.SceneObjectExtensions;
using static Quil.ToolKit.Scenario.TextWithFields.TextWithFields;

namespace Quil.ToolKit.Scenario.TextWithFields;

/// <summary>
/// Turns readable text into a script asset. A path between back quotes becomes an object field:
/// `.` is the player's own object, `Hero/Arm` lies below it, and `../Bird` beside it.
/// </summary>
public static class ScriptCompiler
{
    /// <summary>The resource folder of the scripts in the packaged content.</summary>
    public const string Folder = "Scripts/";

    /// <param name="assets">Assets that the text may name between back quotes, in place of a path.</param>
    /// <exception cref="ScriptFormatException">A back quote is not closed.</exception>
    public static TextWithFieldsScriptable Compile(string name, string text, params EngineObject[] assets)
    {
        var table = new SerializableObjectArray { objects = [.. assets] };
        var lines = text.ReplaceLineEndings("\n").TrimEnd('\n').Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var pieces = lines[i].Split('`');
            if (pieces.Length % 2 == 0)
                throw new ScriptFormatException(i + 1, "A back quote is not closed.");

            lines[i] = string.Concat(pieces.Select((piece, index) => index % 2 == 0 ? piece : Field(table, piece)));
        }

        return new() { Name = name, Lines = lines, Objects = table };
    }

    private static string Field(SerializableObjectArray table, string reference)
    {
        var asset = table.objects.FindIndex(each => each?.Name == reference);
        var patch = asset >= 0 ? $"{SerializableObjectArray.AssetMarkChar}{asset}" : PathPatch(reference);
        if (!table.patches.Contains(patch))
            table.patches.Add(patch);
        return MakeMeta(TagObject + table.patches.IndexOf(patch));
    }

    private static string PathPatch(string path)
    {
        var names = SplitPath(path);
        var levels = names.TakeWhile(name => name == "..").Count();
        return path == "." ? "" : $"{levels}{LevelsMark}{string.Join('/', names[levels..])}";
    }
}

/// <summary>A fault in a script's text, at a line counted from 1.</summary>
public sealed class ScriptFormatException(int line, string message) : FormatException(message)
{
    public int Line { get; } = line;
}
