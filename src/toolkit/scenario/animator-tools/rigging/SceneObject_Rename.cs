namespace Quil.ToolKit.AnimatorsTools;

/// <summary>Renames an object and all below it: replaces a text or, with none to replace, puts one in front.</summary>
public sealed class SceneObject_Rename : Behaviour
{
    public string from = "";
    public string to = "";

    public void rename() => rename(Transform);

    public void rename(Transform root)
    {
        foreach (var node in root.GetAllInChildren<Transform>(includeInactive: true))
            node.Name = from.Length == 0 ? to + node.Name : node.Name.Replace(from, to);
    }
}
