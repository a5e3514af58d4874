/*
 * Copies the line's object once for each placeholder named by the lines below, and leaves the way
 * of copying to the subclass. Run asks Copy for the clone, takes over what the flags name, places
 * it and then assigns the variable of its line. The placeholder must last until Place, which
 * destroys it unless the copy becomes its child.
 */
using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>
/// "clone FLAGS [children]": puts a copy of the line's object in place of, or under, each object of the lines below.
/// The flags take over Position, Rotation, Scale, Tag, Layer and Animation.
/// </summary>
public abstract class CloneCommand<TSelf> : InstantCommand<TSelf> where TSelf : CloneCommand<TSelf>, new()
{
    /// <summary>
    /// Returns a new, named copy; Run afterwards sets its parent and whatever the flags cover.
    /// </summary>
    protected abstract SceneObject Copy(SceneObject source, SceneObject target);

    protected sealed override void Run(string commandName, string[] args)
    {
        var flags = ArgAt(args, 0);
        var source = MainObject<SceneObject>();
        // The list is complete before the first copy is made, so placeholders destroyed on the way
        // do not disturb the search.
        foreach (var (target, line) in Placeholders())
        {
            // Thrown only when there is a placeholder to fill; without one, a missing source goes
            // unnoticed.
            var clone = Copy(source ?? throw new InvalidOperationException($"Line {Line}: there is no object to clone."), target);
            if (flags.Contains('T'))
                clone.Tag = target.Tag;
            if (flags.Contains('L'))
                clone.Layer = target.Layer;
            if (flags.Contains('A'))
                CopyAnimation(target, clone);

            Place(clone.Transform, target.Transform, flags, asChild: ArgsContain(args, "children"));
            AssignVariable(line, clone);
        }
    }

    private static void CopyAnimation(SceneObject from, SceneObject to)
    {
        if (from.Get<ClipPlayer>() is { } clips)
        {
            // An existing player keeps its settings and only gains the clips; a new one takes over
            // the settings too.
            var player = to.Get<ClipPlayer>() ?? to.Add<ClipPlayer>(added =>
                (added.MayRestUnseen, added.PlayAtStart, added.WrapMode) =
                    (clips.MayRestUnseen, clips.PlayAtStart, clips.WrapMode));
            foreach (var state in clips.AllStates)
                player.AddClip(state.Clip, state.Name);
        }

        if (from.Get<ClipController>() is { } controller && to.Get<ClipController>() is null)
            to.Add<ClipController>(added => (added.MayRestUnseen, added.Speed) = (controller.MayRestUnseen, controller.Speed));
    }

    private static void Place(Transform clone, Transform target, string flags, bool asChild)
    {
        // The parent comes first, since the local values set below are relative to it.
        clone.SetParent(asChild ? target : target.Parent);
        if (flags.Contains('P'))
            clone.LocalPosition = asChild ? Vector3.Zero : target.LocalPosition;
        if (flags.Contains('R'))
            clone.LocalRotation = asChild ? Quaternion.Identity : target.LocalRotation;
        if (flags.Contains('S'))
            clone.LocalScale = asChild ? Vector3.One : target.LocalScale;
        if (!asChild)
            target.SceneObject.Destroy();
    }

    // On a line that assigns, the variable is where the copy goes, not where the placeholder comes from.
    private List<(SceneObject Target, string Line)> Placeholders() =>
    [
        .. from entry in Subentries
           let placeholder = entry.ValueData.Contains(AssignSymbol) ? entry.ObjectData : SubstituteObj(entry)
           from target in IterateGroup<SceneObject>(placeholder).OfType<SceneObject>()
           select (target, entry.ValueData.Trim()),
    ];
}
