namespace Quil.Engine;

/// <summary>A node of the scene graph: a transform and the components that give it a look and a life.</summary>
public sealed partial class SceneObject : EngineObject
{
    public const string NoTag = "Untagged";

    private readonly List<Component> components = [];

    // Cameras look for these beside every renderer in every frame, and the triggers beside every collider; most objects have none.
    private int willRenderListeners;
    private int triggerListeners;

    /// <summary>Makes an empty root object in the active scene.</summary>
    public SceneObject(string name = "Object") : this(name, parent: null, inert: false)
    {
    }

    internal SceneObject(string name, Transform? parent, bool inert)
    {
        Name = name;
        isInertRoot = inert && parent is null;
        Transform = new Transform { SceneObject = this };
        components.Add(Transform);
        Transform.Link(parent);
        ActiveInHierarchy = ShouldBeActive;
    }

    public Transform Transform { get; }

    public string Tag { get; set; } = NoTag;

    /// <summary>An index from <see cref="Layers"/>.</summary>
    public int Layer
    {
        get;
        set
        {
            field = value;
            NoteLookChanged();
        }
    }

    /// <summary>In the order they were added, the transform first.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Whether a component here wants to know that a camera is about to draw the object.</summary>
    internal bool HasWillRenderListeners => willRenderListeners > 0;

    /// <summary>Whether a component here wants to know of the colliders that come to touch the object's.</summary>
    internal bool HasTriggerListeners => triggerListeners > 0;

    /// <summary>Adds a component. On an active object it is created and enabled inside the call, after it is set up.</summary>
    public T Add<T>(Action<T>? setUp = null) where T : Component, new()
    {
        var component = Attach(new T());
        setUp?.Invoke(component);
        component.Join();
        return component;
    }

    /// <inheritdoc cref="Add{T}"/>
    public Component Add(Type type, Action<Component>? setUp = null)
    {
        var component = Attach(type);
        setUp?.Invoke(component);
        component.Join();
        return component;
    }

    /// <summary>
    /// Makes a deep copy named "... (Clone)" in which references inside the tree point at the copy and assets are shared.
    /// Under a parent it takes the same local pose unless told otherwise; as a root, the same place in the world.
    /// </summary>
    /// <param name="prepare">Runs on the finished copy before any of its components is created.</param>
    public SceneObject Clone(Transform? parent = null, bool keepWorld = false, Action<SceneObject>? prepare = null)
    {
        var copy = Cloner.CopyTree(this);
        copy.Name = Name + "(Clone)";
        if (parent is null || keepWorld)
            copy.Transform.SetLocalPose(Transform.Position, Transform.Rotation, Transform.LossyScale);

        prepare?.Invoke(copy);
        copy.Release(parent, keepWorld);
        return copy;
    }

    /// <summary>Calls the method of that name on every component that has one, with the argument if it takes it.</summary>
    public void Send(string message, object? argument = null)
    {
        if (!ActiveInHierarchy)
            return;

        using var receivers = new Scratch<Component>(components);
        foreach (var receiver in receivers)
            Messages.Deliver(receiver, message, argument);
    }

    /// <summary>Tells the cameras that something which decides how the object's renderers look changed.</summary>
    internal void NoteLookChanged()
    {
        foreach (var component in components)
        {
            if (component is Renderer renderer)
                LookChanges.Note(renderer);
        }
    }

    internal Component Attach(Type type) => Attach((Component)Activator.CreateInstance(type, nonPublic: true)!);

    internal void Detach(Component component)
    {
        if (!components.Remove(component))
            return;

        triggerListeners -= component is ITriggerListener ? 1 : 0;
        willRenderListeners -= component is IWillRender ? 1 : 0;
    }

    private T Attach<T>(T component) where T : Component
    {
        component.SceneObject = this;
        components.Add(component);
        triggerListeners += component is ITriggerListener ? 1 : 0;
        willRenderListeners += component is IWillRender ? 1 : 0;

        return component;
    }
}
