namespace Quil.Engine;

/// <summary>A component that cameras draw: far to near within each sorting order, since there is no depth buffer.</summary>
public abstract class Renderer : Switchable
{
    private static readonly List<Renderer> EnabledRenderers = [];

    // Frames that are not drawn need only these few of a big scene's renderers, in the order of all of them.
    private static readonly Subset Moving = new();
    private static readonly Subset Heeded = new();

    // Counts the renderers that took another's place in the list, which may leave a subset out of order.
    private static int moves;

    [Serialized]
    private Material?[] materials = [];

    private Material?[] ownMaterials = [];
    private int slot = -1;

    /// <summary>A higher order is drawn later, whatever the depth.</summary>
    [Serialized]
    public int SortingOrder
    {
        get;
        set
        {
            field = value;
            NoteLookChanged();
        }
    }

    /// <summary>Kept for components and shaders that care: the engine itself lights nothing.</summary>
    [Serialized]
    public LightingOptions Lighting { get; set; }

    public Material? SharedMaterial
    {
        get => materials.Length > 0 ? materials[0] : null;
        set
        {
            materials = materials.Length > 0 ? materials : new Material?[1];
            materials[0] = value;
            NoteLookChanged();
        }
    }

    /// <summary>One material for each sub-mesh; any further ones draw the last sub-mesh again.</summary>
    public Material?[] SharedMaterials
    {
        get => [.. materials];
        set
        {
            materials = [.. value];
            NoteLookChanged();
        }
    }

    /// <summary>This renderer's own first material, copied from the shared one at the first read.</summary>
    public Material Material
    {
        get => Own(0);
        set
        {
            SharedMaterial = value;
            MarkOwn(0);
        }
    }

    /// <summary>This renderer's own materials, copied from the shared ones at the first read.</summary>
    public Material[] Materials
    {
        get => [.. Enumerable.Range(0, materials.Length).Select(Own)];
        set
        {
            materials = [.. value];
            ownMaterials = [.. value];
            NoteLookChanged();
        }
    }

    /// <summary>The box in the world around what is drawn; right at once after any change, also while inactive.</summary>
    public Bounds Bounds => CurrentMesh is { IsDestroyed: false } mesh
        ? MeshToWorld.MultiplyBounds(mesh.Bounds)
        : new Bounds(Transform.Position, default);

    internal static List<Renderer> All => EnabledRenderers;

    /// <summary>Counts the renderers enabled and disabled, so that a list of them can tell when to look again.</summary>
    internal static int Changes { get; private set; }

    /// <summary>The enabled renderers that move by themselves, in the order of <see cref="All"/>.</summary>
    internal static List<Renderer> AllMoving => Moving.Members;

    /// <summary>The enabled renderers beside a component that waits for the picture, in the order of <see cref="All"/>.</summary>
    internal static List<Renderer> AllHeeded => Heeded.Members;

    internal ReadOnlySpan<Material?> MaterialSpan => materials;

    internal PropertyBlock? Overrides { get; private set; }

    internal virtual bool IsSeenByCameras => true;

    /// <summary>Whether the renderer makes what it draws as it is drawn, so that no change of it is noted: it is looked at every frame.</summary>
    internal virtual bool PullsItsLook => false;

    /// <summary>What there is to draw right now.</summary>
    protected internal abstract Mesh? CurrentMesh { get; }

    protected internal virtual Matrix4x4 MeshToWorld => Transform.LocalToWorld;

    /// <summary>What draws the mesh while no material is set.</summary>
    protected internal virtual Material? FallbackMaterial => null;

    /// <summary>Copies this renderer's departures from its materials into the block.</summary>
    public void GetPropertyBlock(PropertyBlock block) => block.CopyFrom(Overrides);

    /// <summary>Takes a copy of the block as this renderer's departures from its materials; null ends them.</summary>
    public void SetPropertyBlock(PropertyBlock? block) => EnsureOverrides().CopyFrom(block);

    /// <summary>Whether <see cref="Advance"/> does anything.</summary>
    private protected virtual bool MovesByItself => false;

    /// <summary>Runs once a frame, after the late updates, for renderers that move by themselves.</summary>
    internal virtual void Advance()
    {
    }

    /// <summary>Follows an object that gained its first component waiting for the picture, or lost its last.</summary>
    internal static void NoteHeeding(SceneObject sceneObject, bool heeded)
    {
        foreach (var component in sceneObject.Components)
        {
            if (component is Renderer { slot: >= 0 } renderer)
                Heeded.Change(renderer, heeded);
        }
    }

    /// <summary>Runs just before drawing, for renderers whose settings reach the shader as overrides.</summary>
    internal virtual void PrepareOverrides()
    {
    }

    private protected PropertyBlock EnsureOverrides() => Overrides ??= new PropertyBlock(owner: this);

    /// <summary>Tells the cameras that something which decides how the renderer looks changed.</summary>
    private protected void NoteLookChanged() => LookChanges.Note(this);

    protected override void OnEnable()
    {
        Changes++;
        NoteLookChanged();
        slot = EnabledRenderers.Count;
        EnabledRenderers.Add(this);
        Moving.Change(this, MovesByItself);
        Heeded.Change(this, SceneObject.HasWillRenderListeners);
    }

    protected override void OnDisable()
    {
        if (slot < 0)
            return;

        Changes++;
        NoteLookChanged();
        var last = EnabledRenderers[^1];
        EnabledRenderers[last.slot = slot] = last;
        EnabledRenderers.RemoveAt(EnabledRenderers.Count - 1);
        moves += last == this ? 0 : 1;
        slot = -1;
        Moving.Change(this, false);
        Heeded.Change(this, false);
    }

    private Material Own(int index)
    {
        if (materials.Length == 0)
            SharedMaterial = null;

        var material = materials[index];
        if (Exists(material) && index < ownMaterials.Length && ownMaterials[index] == material)
            return material;

        var source = Exists(material) ? material : FallbackMaterial ?? Material.Default;
        materials[index] = material = new Material(source) { Name = source.Name + " (Instance)" };
        MarkOwn(index);
        NoteLookChanged();
        return material;
    }

    private void MarkOwn(int index)
    {
        Array.Resize(ref ownMaterials, materials.Length);
        ownMaterials[index] = materials[index];
    }

    /// <summary>Some of the enabled renderers, put back in the order of all of them when that may have changed.</summary>
    private sealed class Subset
    {
        private readonly List<Renderer> members = [];
        private bool isOrdered = true;
        private int movesSeen;

        public List<Renderer> Members
        {
            get
            {
                if (!isOrdered || movesSeen != moves)
                {
                    members.Sort(static (a, b) => a.slot.CompareTo(b.slot));
                    (isOrdered, movesSeen) = (true, moves);
                }

                return members;
            }
        }

        public void Change(Renderer renderer, bool isMember)
        {
            if (!isMember)
            {
                members.Remove(renderer);
                return;
            }

            isOrdered &= members.Count == 0 || members[^1].slot < renderer.slot;
            members.Add(renderer);
        }
    }
}
