namespace Quil.Engine;

public sealed partial class Transform
{
    // Renderers on other objects whose look follows this transform, as a skinned mesh follows its bones.
    private List<Renderer>? watchers;

    /// <summary>Has a renderer on another object told whenever this transform, or one above it, moves.</summary>
    internal void Watch(Renderer renderer)
    {
        watchers ??= [];
        if (!watchers.Contains(renderer))
            watchers.Add(renderer);
    }

    internal void Unwatch(Renderer renderer) => watchers?.Remove(renderer);

    private void NoteWatchers()
    {
        if (watchers is null)
            return;

        foreach (var renderer in watchers)
            LookChanges.Note(renderer);
    }

    /// <summary>
    /// Notes the renderers of this object and of all below it, where a change that is not a move decides how they look,
    /// such as a new parent, which may bring them under another canvas.
    /// </summary>
    internal void NoteLooksBelow()
    {
        NoteWatchers();
        SceneObject.NoteLookChanged();
        foreach (var child in ChildList)
            child.NoteLooksBelow();
    }
}
