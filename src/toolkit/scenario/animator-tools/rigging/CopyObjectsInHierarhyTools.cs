namespace Quil.ToolKit.AnimatorsTools;

/// <summary>Copies accessories from one rig into others of the same build, each under the parents of the same names.</summary>
public sealed class CopyObjectsInHierarhyTools : Behaviour
{
    /// <summary>The rig in which the objects sit.</summary>
    public SceneObject? example;
    public SceneObject[] objects = [];
    public SceneObject[] targets = [];

    /// <param name="path">Names from the deepest up, as <see cref="GetPath"/> gives them.</param>
    public static Transform GetChildByPath(SceneObject target, List<string> path) =>
        Enumerable.Reverse(path).Aggregate(target.Transform, Child);

    public void CopyMany()
    {
        foreach (var target in targets)
        {
            foreach (var accessory in objects)
                CopyObj(target, accessory);
        }
    }

    public void CopyObj(SceneObject target, SceneObject accessory)
    {
        var copy = accessory.Clone(GetChildByPath(target, GetPath(accessory)), prepare: clone => clone.Name = accessory.Name);
        copy.Transform.Rotation = accessory.Transform.Rotation;
        if (copy.Get<SkinnedMeshRenderer>() is { } skin)
            CopySkin(target, accessory.Require<SkinnedMeshRenderer>(), skin);
    }

    /// <summary>The names of an object's ancestors, from its parent up to just below the example.</summary>
    public List<string> GetPath(SceneObject part)
    {
        List<string> names = [];
        for (var parent = part.Transform.Parent; parent is not null && parent.SceneObject != example; parent = parent.Parent)
            names.Add(parent.Name);
        return names;
    }

    public void CopySkin(SceneObject target, SkinnedMeshRenderer from, SkinnedMeshRenderer to) => to.Bones =
        Array.ConvertAll(from.Bones, bone =>
            bone is null ? null : Child(GetChildByPath(target, GetPath(bone.SceneObject)), bone.Name));

    private static Transform Child(Transform parent, string name) =>
        parent.Find(name) ?? throw new InvalidOperationException($"'{parent.Path}' has no child '{name}'.");
}
