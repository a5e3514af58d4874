namespace Quil.Engine;

public sealed partial class Transform
{
    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>The live list: copy it before a loop that re-parents.</summary>
    public IReadOnlyList<Transform> Children => ChildList;

    public int ChildCount => ChildList.Count;

    /// <summary>The names from the root down, joined with "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    /// <summary>Changes whenever any object gains or loses a child, so that lookups by path know when to run again.</summary>
    internal static int HierarchyVersion => GameInstance.Current.Get<Hierarchy>().Version;

    internal List<Transform> ChildList { get; } = [];

    private List<Transform>? Siblings => Parent?.ChildList ?? (SceneObject.IsSceneRoot ? Scenes.RootTransforms : null);

    public Transform GetChild(int index) => ChildList[index];

    /// <summary>Follows a path of child names such as "HEAD/EYES", through inactive objects too. "" is this transform.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;

        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in ChildList)
        {
            if (name.SequenceEqual(child.Name) && child.Find(slash < 0 ? [] : path[(slash + 1)..]) is { } match)
                return match;
        }

        return name is ".." ? Parent?.Find(slash < 0 ? [] : path[(slash + 1)..]) : null;
    }

    /// <summary>True for the transform itself too.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || Parent?.IsChildOf(ancestor) == true;

    /// <summary>Becomes the last child of a parent, or a root. Naming the present parent changes nothing.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (!Exists(parent))
            parent = null;
        if (parent == Parent || IsDestroyed)
            return;
        if (parent?.IsChildOf(this) == true)
            throw new InvalidOperationException($"'{Path}' cannot become a child of itself.");

        var (position, rotation, scale) = (Position, Rotation, LossyScale);
        SceneObject.Relink(parent);
        if (keepWorld)
        {
            (Position, Rotation) = (position, rotation);
            LocalScale = Divide(scale, InheritedScale, whereZero: LocalScale);
        }

        SceneObject.RefreshActivity();
    }

    internal void Link(Transform? parent)
    {
        GameInstance.Current.Get<Hierarchy>().Version++;
        Parent = parent;
        Siblings?.Add(this);
        MovedInTree();
    }

    internal void Unlink()
    {
        GameInstance.Current.Get<Hierarchy>().Version++;
        Siblings?.Remove(this);
        Parent = null;
        MovedInTree();
    }

    // A stale transform noted its renderers when it went stale, but one that was not drawn since may not have been read:
    // another parent can also change whether they are seen, so they are all noted.
    private void MovedInTree()
    {
        if (isStale)
            NoteLooksBelow();
        else
            Invalidate();
    }

    // An object cannot be without its transform.
    private protected override void TearDown() => SceneObject.DestroyNow();

    /// <summary>The game's count of changes to any object's children.</summary>
    private sealed class Hierarchy
    {
        public int Version;
    }
}
