namespace Quil.Engine;

/// <summary>A component that cameras draw: far to near within each sorting order, since there is no depth buffer.</summary>
public abstract class Renderer : Switchable
{
    private static State Game => GameInstance.Current.Get<State>();

    [Serialized]
    private Material?[] materials = [];

    private Material?[] ownMaterials = [];
    private int slot = -1;

    /// <summary>A higher order is drawn later, whatever the depth.</summary>
    [Serialized]
    public int SortingOrder { get; set => SetLook(ref field, value); }

    /// <summary>Kept for components and shaders that care: the engine itself lights nothing.</summary>
    [Serialized]
    public LightingOptions Lighting { get; set; }

    public Material? SharedMaterial
    {
        get => materials.Length > 0 ? materials[0] : null;
        set
        {
            // What sets its material each frame, as some interface does, changes nothing while it sets the same one.
            if (materials.Length > 0 && ReferenceEquals(materials[0], value))
                return;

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

    internal static List<Renderer> All => Game.EnabledRenderers;

    /// <summary>Counts the renderers enabled and disabled, so that a list of them can tell when to look again.</summary>
    internal static int Changes => Game.Changes;

    /// <summary>The enabled renderers that move by themselves, in the order of <see cref="All"/>.</summary>
    internal static List<Renderer> AllMoving => Game.Moving.Members;

    /// <summary>The enabled renderers beside a component that waits for the picture, in the order of <see cref="All"/>.</summary>
    internal static List<Renderer> AllHeeded => Game.Heeded.Members;

    internal ReadOnlySpan<Material?> MaterialSpan => materials;

    internal PropertyBlock? Overrides { get; private set; }

    internal virtual bool IsSeenByCameras => true;

    /// <summary>A mesh that the drawn one is made from, whose change is the renderer's, as a skinned mesh's at rest.</summary>
    internal virtual Mesh? SourceMesh => null;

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
        var heededRenderers = Game.Heeded;
        foreach (var component in sceneObject.Components)
        {
            if (component is Renderer { slot: >= 0 } renderer)
                heededRenderers.Change(renderer, heeded);
        }
    }

    /// <summary>Runs just before drawing, for renderers whose settings reach the shader as overrides.</summary>
    internal virtual void PrepareOverrides()
    {
    }

    private protected PropertyBlock EnsureOverrides() => Overrides ??= new PropertyBlock(owner: this);

    /// <summary>Tells the cameras that something which decides how the renderer looks changed.</summary>
    private protected void NoteLookChanged() => LookChanges.Note(this);

    /// <summary>Sets a value that decides how the renderer looks; tells the cameras, and gives true, if it is new.</summary>
    private protected bool SetLook<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;

        field = value;
        NoteLookChanged();
        return true;
    }

    protected override void OnEnable()
    {
        var game = Game;
        game.Changes++;
        NoteLookChanged();
        slot = game.EnabledRenderers.Count;
        game.EnabledRenderers.Add(this);
        game.Moving.Change(this, MovesByItself);
        game.Heeded.Change(this, SceneObject.HasWillRenderListeners);
    }

    protected override void OnDisable()
    {
        if (slot < 0)
            return;

        var game = Game;
        var enabled = game.EnabledRenderers;
        game.Changes++;
        NoteLookChanged();
        var last = enabled[^1];
        enabled[last.slot = slot] = last;
        enabled.RemoveAt(enabled.Count - 1);
        game.Moves += last == this ? 0 : 1;
        slot = -1;
        game.Moving.Change(this, false);
        game.Heeded.Change(this, false);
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
    private sealed class Subset(State game)
    {
        private readonly List<Renderer> members = [];
        private bool isOrdered = true;
        private int movesSeen;

        public List<Renderer> Members
        {
            get
            {
                if (!isOrdered || movesSeen != game.Moves)
                {
                    members.Sort(static (a, b) => a.slot.CompareTo(b.slot));
                    (isOrdered, movesSeen) = (true, game.Moves);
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

    /// <summary>A game's enabled renderers.</summary>
    private sealed class State
    {
        public readonly List<Renderer> EnabledRenderers = [];

        // Frames that are not drawn need only these few of a big scene's renderers, in the order of all of them.
        public readonly Subset Moving;
        public readonly Subset Heeded;

        // Counts the renderers that took another's place in the list, which may leave a subset out of order.
        public int Moves;
        public int Changes;

        public State() => (Moving, Heeded) = (new Subset(this), new Subset(this));
    }
}
