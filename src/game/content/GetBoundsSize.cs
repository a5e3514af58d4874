namespace Assets.Scripts.Larko;

/// <summary>Measures the box in the world that a composite object covers. Every result holds the object's own position.</summary>
public sealed class GetBoundsSize
{
    private static State Game => GameInstance.Current.Get<State>();

    private const float SmallestSquaredSize = 1e-10f;

    private readonly List<Renderer> found = [];

    public static GetBoundsSize Instance => Game.Instance ??= new GetBoundsSize();

    /// <summary>Counts the renderers that are active and not empty, and whose object's name holds the text.</summary>
    public Bounds GetBounds(Transform t, string nameForSearch = "")
    {
        var total = new Bounds(t.Position, default);
        foreach (var renderer in RenderersUnder(t, includeInactive: false))
        {
            var bounds = renderer.Bounds;
            if (renderer.SceneObject.ActiveInHierarchy && Vector3.Dot(bounds.Size, bounds.Size) >= SmallestSquaredSize
                && renderer.Name.Contains(nameForSearch, StringComparison.Ordinal))
            {
                total = Add(total, bounds);
            }
        }

        return total;
    }

    /// <summary>Counts every renderer of more than one square unit, active or not.</summary>
    public Bounds GetBoundsAll(Transform t)
    {
        var total = new Bounds(t.Position, default);
        foreach (var renderer in RenderersUnder(t, includeInactive: true))
        {
            var bounds = renderer.Bounds;
            if (bounds.Size.X * bounds.Size.Y > 1)
                total = Add(total, bounds);
        }

        return total;
    }

    /// <summary>The smallest box that holds both.</summary>
    public Bounds Add(Bounds b1, Bounds b2) => Bounds.MinMax(Vector3.Min(b1.Min, b2.Min), Vector3.Max(b1.Max, b2.Max));

    /// <summary>One list serves every call, because some actions measure in each frame.</summary>
    private List<Renderer> RenderersUnder(Transform root, bool includeInactive)
    {
        found.Clear();
        return root.GetAllInChildren(includeInactive, found);
    }

    private sealed class State
    {
        public GetBoundsSize? Instance;
    }
}
