/*
 * Links one track of a clip to what it drives, so that the lookups are done before values are
 * written. Bind resolves the track's path to a target and then, by channel, keeps a pose node, a
 * list of renderers or a component with its setter. Apply evaluates the track and writes through
 * what was kept, so Bind must have run before it with the same track. ClipState binds again when
 * the hierarchy version has changed.
 */
namespace Quil.Engine;

/// <summary>What one track drives on one player, looked up ahead of the frames.</summary>
internal struct TrackBinding
{
    private Transform? target;
    private PosedNode? node;
    private List<Renderer>? renderers;
    private Component? component;
    private Action<Component, float>? setter;

    /// <summary>A path that leads nowhere leaves the track idle.</summary>
    public void Bind(ClipTrack track, Animated owner)
    {
        target = owner.Transform.Find(track.Path);
        if (target is null)
            return;

        // The cases compare by order, so they depend on the order of the channels in ClipChannel.
        switch (track.Channel)
        {
            case <= ClipChannel.StretchZ:
                node = node?.Target == target ? node : owner.NodeOf(target);
                break;
            case <= ClipChannel.Alpha:
                renderers?.Clear();
                renderers = target.GetAll(renderers);
                // Renderers below the target are painted only when it has none itself.
                if (renderers.Count == 0)
                    target.GetAllInChildren(includeInactive: true, renderers);
                break;
            case ClipChannel.Field:
                component = FindComponent(target.SceneObject.Components, track.Component);
                setter = component is null ? null : FieldSetters.Of(component.GetType(), track.Field);
                break;
        }
    }

    public readonly void Apply(ClipTrack track, float time)
    {
        if (!EngineObject.Exists(target))
            return;

        var value = track.Evaluate(time);
        switch (track.Channel)
        {
            case >= ClipChannel.X and <= ClipChannel.StretchZ:
                // This only gathers the value; PosedNode.End writes the transform.
                node!.Set(track.Channel, value);
                break;
            case >= ClipChannel.Red and <= ClipChannel.Alpha:
                foreach (var renderer in renderers!)
                    Paint(renderer, track.Channel, value);
                break;
            // A value of 0.5 switches on and 0.49 off; SetActive is called only when that differs
            // from the present state.
            case ClipChannel.Active when target.SceneObject.ActiveSelf != FieldSetters.IsOn(value):
                target.SceneObject.SetActive(FieldSetters.IsOn(value));
                break;
            case ClipChannel.Field when EngineObject.Exists(component):
                setter?.Invoke(component, value);
                break;
        }
    }

    private static void Paint(Renderer renderer, ClipChannel channel, float value)
    {
        if (renderer.IsDestroyed || renderer.SharedMaterial?.Color is not { } color)
            return;

        // Replacing one part keeps the others, so tracks for red and alpha add up on one renderer.
        var painted = channel switch
        {
            ClipChannel.Red => color with { R = value },
            ClipChannel.Green => color with { G = value },
            ClipChannel.Blue => color with { B = value },
            _ => color with { A = value },
        };

        // The renderer gets a material of its own, and leaves its batch, only when the colour really differs.
        if (!painted.Equals(color))
            renderer.Material.Color = painted;
    }

    /// <summary>
    /// The first component in list order wins, and a base class's name matches too.
    /// </summary>
    private static Component? FindComponent(IReadOnlyList<Component> components, string typeName)
    {
        for (var i = 0; i < components.Count; i++)
        {
            for (var type = components[i].GetType(); type is not null; type = type.BaseType)
            {
                if (type.Name == typeName)
                    return components[i];
            }
        }

        return null;
    }
}
