namespace Quil.Engine;

public sealed partial class SceneObject
{
    private bool isInertRoot;
    private bool isKeptRoot;

    /// <summary>The object's own switch; it is only alive when its ancestors' are on too.</summary>
    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Part of a template or of a scene under construction: in no scene, and hearing no callbacks.</summary>
    public bool IsTemplate => Transform.Root.SceneObject.isInertRoot;

    public bool IsKeptAcrossScenes => Transform.Root.SceneObject.isKeptRoot;

    internal bool IsSceneRoot => Transform.Parent is null && !isInertRoot;

    internal bool IsDoomedInHierarchy => IsDoomed || Transform.Parent?.SceneObject.IsDoomedInHierarchy == true;

    private bool ShouldBeActive => ActiveSelf && !IsDying && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? !isInertRoot);

    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Lets the whole tree that this object is in, with whatever joins it later, survive scene loads.</summary>
    public void KeepAcrossScenes() => Transform.Root.SceneObject.isKeptRoot = true;

    /// <summary>Moves to another parent. An object that becomes a root stays in the world it was in.</summary>
    internal void Relink(Transform? parent)
    {
        var (inert, kept) = (IsTemplate, IsKeptAcrossScenes);
        Transform.Unlink();
        (isInertRoot, isKeptRoot) = parent is null ? (inert, kept) : default;
        Transform.Link(parent);
    }

    /// <summary>Takes an inert object into the active scene without waking it yet.</summary>
    internal void EnterScene()
    {
        Transform.Unlink();
        isInertRoot = false;
        Transform.Link(null);
    }

    /// <summary>Wakes several trees as one, so that each finds the others when it is created.</summary>
    internal static void RefreshActivity(params ReadOnlySpan<SceneObject> trees)
    {
        using var affected = new Scratch<Component>();
        foreach (var tree in trees)
            tree.PropagateActivity(affected.Items);

        foreach (var component in affected)
            component.Refresh();
    }

    internal void RefreshActivity()
    {
        if (ActiveInHierarchy != ShouldBeActive)
            RefreshActivity(this);
    }

    private protected override void TearDown()
    {
        RefreshActivity();

        using var owned = new Scratch<Component>(components);
        foreach (var component in owned)
        {
            if (component != Transform)
                component.DestroyNow();
        }

        using var children = new Scratch<Transform>(Transform.ChildList);
        foreach (var child in children)
        {
            if (child.Parent == Transform)
                child.SceneObject.DestroyNow();
        }

        Transform.DestroyNow();
        Transform.Unlink();
    }

    private void Release(Transform? parent, bool keepWorld)
    {
        if (Exists(parent))
        {
            Transform.SetParent(parent, keepWorld);
            return;
        }

        EnterScene();
        RefreshActivity();
    }

    private void PropagateActivity(List<Component> affected)
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;

        ActiveInHierarchy = !ActiveInHierarchy;
        affected.AddRange(components);
        foreach (var child in Transform.ChildList)
            child.SceneObject.PropagateActivity(affected);
    }
}
