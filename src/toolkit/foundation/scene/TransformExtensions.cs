using Quil.ToolKit.Core.Common.Types;

namespace Quil.ToolKit.Extensions.Engine;

/// <summary>Walks, paths and matrices of a hierarchy.</summary>
public static partial class TransformExtensions
{
    /// <summary>The first transform of that name, depth first.</summary>
    public static Transform? FindRecursive(this Transform transform, string name, bool includeSelf = false) =>
        includeSelf && transform.Name == name ? transform : transform.SceneObject.FindDescendant(name)?.Transform;

    /// <summary>The first descendant whose name contains a text; or, if that has a "/", whose path from here does.</summary>
    public static Transform? FindPartial(this Transform selfTransform, string part, bool depthFirst = false)
    {
        var byPath = part.Contains('/');
        return Walk(selfTransform, depthFirst).Skip(1)
            .FirstOrDefault(node => (byPath ? node.GetHierarchyPath(selfTransform.Parent) + "/" : node.Name).Contains(part));
    }

    /// <summary>The first transform, starting with this one, for which the predicate holds.</summary>
    public static Transform? WalkHierarchy(
        this Transform selfTransform, Func<Transform, bool> predicate, bool depthFirst = false) =>
        Walk(selfTransform, depthFirst).FirstOrDefault(predicate);

    public static void WalkHierarchy(this Transform selfTransform, Action<Transform> action, bool depthFirst = false)
    {
        foreach (var node in Walk(selfTransform, depthFirst))
            action(node);
    }

    /// <summary>The first transform with a component for which the predicate holds.</summary>
    public static Transform? WalkHierarchy<T>(
        this Transform selfTransform, Func<T, bool> predicate, bool depthFirst = false,
        bool allComponents = false) where T : class =>
        Walk(selfTransform, depthFirst).FirstOrDefault(node => node.EnumerateComponents<T>(allComponents).Any(predicate));

    public static void WalkHierarchy<T>(
        this Transform selfTransform, Action<T> action, bool depthFirst = false, bool allComponents = false) where T : class
    {
        foreach (var component in Walk(selfTransform, depthFirst).ToComponents<T>(allComponents))
            action(component);
    }

    /// <summary>Every chain of parents ends in none, so a missing parent is always had.</summary>
    public static bool HasParent(this Transform transform, Transform? parent, bool checkSelf = false) =>
        parent.IsNotAlive() || (transform == parent ? checkSelf : transform.IsChildOf(parent));

    /// <summary>The path from below a root, or from the top without one; null when the root is not an ancestor.</summary>
    public static string? GetHierarchyPath(this Transform transform, Transform? root = null)
    {
        if (root.IsNotAlive())
            return transform.Path;
        if (transform == root)
            return "";
        return transform.IsChildOf(root) ? transform.Path[(root.Path.Length + 1)..] : null;
    }

    /// <summary>Selection exists only in an editor, so in the running game nothing is selected.</summary>
    public static bool IsSelectedInHierarchy(this Transform transform, bool checkSelf = true) => false;

    public static Matrix4x4 GetLocalToParentMatrix(this Transform transform) =>
        Matrix4x4.TRS(transform.LocalPosition, transform.LocalRotation, transform.LocalScale);

    public static Matrix4x4 GetParentToLocalMatrix(this Transform transform) => transform.GetLocalToParentMatrix().Inverse;

    /// <summary>Into the space of another transform, or of the world without one.</summary>
    public static Matrix4x4 GetLocalToObjectMatrix(this Transform transform, Transform? other) =>
        other.IsAlive() ? other.WorldToLocal * transform.LocalToWorld : transform.LocalToWorld;

    /// <summary>From the space of another transform, or of the world without one.</summary>
    public static Matrix4x4 GetObjectToLocalMatrix(this Transform transform, Transform? other) =>
        other.IsAlive() ? transform.WorldToLocal * other.LocalToWorld : transform.WorldToLocal;

    public static void RecursiveSetLayer(this Transform transform, int layer) =>
        transform.WalkHierarchy(node => node.SceneObject.Layer = layer, depthFirst: true);

    public static void RecursiveSetLayer(this Transform transform, string layerName) =>
        transform.RecursiveSetLayer(Layers.IndexOf(layerName));

    public static void RecursiveSetTag(this Transform transform, string tag) =>
        transform.WalkHierarchy(node => node.SceneObject.Tag = tag, depthFirst: true);

    public static void ResetToParent(this Transform transform, Transform? parent, Vector3 position = default) =>
        transform.ResetToParent(parent, position, Vector3.One);

    public static void ResetToParent(this Transform transform, Transform? parent, Vector3 position, Vector3 scale) =>
        transform.ResetToParent(parent, position, Quaternion.Identity, scale);

    /// <summary>Moves under a parent and takes a fresh local pose there.</summary>
    public static void ResetToParent(
        this Transform transform, Transform? parent, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (transform.Parent != parent)
            transform.SetParent(parent, keepWorld: false);
        transform.SetLocalPose(position, rotation, scale);
    }

    // Children are read after their parent's visit, which may have changed them.
    private static IEnumerable<Transform> Walk(Transform top, bool depthFirst)
    {
        var pending = new RingBuffer<Transform> { top };
        while (pending.Count > 0)
        {
            var node = depthFirst ? pending.PopLast() : pending.PopFirst();
            yield return node;
            pending.AddRange(depthFirst ? node.Children.Reverse() : node.Children);
        }
    }
}
