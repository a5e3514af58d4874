namespace Quil.ToolKit.StandardMenus.Shared;

/// <summary>A menu whose designs are templates, each with a view of the kind <typeparamref name="T"/> on its root.</summary>
public abstract class CustomizableMenu<T> : IMenuDesign
    where T : class
{
    public Vector3 localPositionOffset = new(0, 0, -2);

    /// <summary>The view that was shown last.</summary>
    public T? View { get; private set; }

    public abstract string BaseTemplatePath { get; }

    public virtual bool Show(string design, Action<EventArgs>? success, Action<EventArgs>? closed)
    {
        if (Resources.Load<SceneObject>($"{BaseTemplatePath} ({design.ToLowerInvariant()})") is not { } template)
            return false;

        var menu = template.CloneAsView(localPositionOffset);
        if (menu.Get<T>() is not { } view)
        {
            menu.Destroy();
            return false;
        }

        View = view;
        Initialize(design, success, closed);
        return true;
    }

    /// <summary>Wires the new <see cref="View"/> to the caller.</summary>
    protected abstract void Initialize(string design, Action<EventArgs>? success, Action<EventArgs>? closed);
}
