using Quil.ToolKit.Scenario.Extensions;
using Quil.ToolKit.Scenario.Utils;

namespace Quil.ToolKit.Scenario.TextWithFields;

/// <summary>
/// A script's object table. Each entry is a path from the player's object, or a mark and the number of an asset.
/// </summary>
public sealed class SerializableObjectArray
{
    public const char AssetMarkChar = '\u2665';

    public List<string?> patches = [];
    public List<EngineObject?> objects = [];

    public int Length => patches.Count;

    /// <summary>Only scene objects can be stored this way; anything else empties the entry.</summary>
    public EngineObject? this[int index, SceneObject? root]
    {
        get => patches[index] is [AssetMarkChar, .. var number]
            ? objects.ElementAtOrDefault(ScriptValues.ReadInt(number) ?? -1)
            : root.RestorePath(patches[index]);
        set
        {
            if (index < Length)
                patches[index] = (value as SceneObject).GeneratePath(root);
        }
    }

    /// <summary>Appends an empty entry.</summary>
    public void Insert() => patches.Add(null);

    /// <summary>The object that a field's data names, if it is a number within the table.</summary>
    public bool TryResolve(string? data, SceneObject? root, out EngineObject? found)
    {
        var index = ScriptValues.ReadInt(data) ?? -1;
        var isInTable = index >= 0 && index < Length;
        found = isInTable ? this[index, root] : null;
        return isInTable;
    }
}
