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

    /// <summary>Whether the renderer is among <see cref="All"/>.</summary>
    internal bool IsListed => slot >= 0;

    /// <summary>Counts the renderers enabled and disabled, so that a list of them can tell when to look again.</summary>
    internal static int Changes => Game.Changes;

    /// <summary>How many materials the renderer draws with: those set, or where none is, the fallback alone.</summary>
    internal int DrawnMaterialCount => Math.Max(materials.Length, 1);

    internal PropertyBlock? Overrides { get; private set; }

    internal virtual bool IsSeenByCameras => true;

    /// <summary>A mesh that the drawn one is made from, whose change is the renderer's, as a skinned mesh's at rest.</summary>
    internal virtual Mesh? SourceMesh => null;

    /// <summary>What there is to draw right now.</summary>
    protected internal abstract Mesh? CurrentMesh { get; }

    protected internal virtual Matrix4x4 MeshToWorld => Transform.LocalToWorld;

    /// <summary>What draws the mesh while no material is set.</summary>
    protected internal virtual Material? FallbackMaterial => null;

    /// <summary>The material that the renderer draws with in that place, or the fallback where none is set.</summary>
    internal Material? DrawnMaterial(int index) => (index < materials.Length ? materials[index] : null) ?? FallbackMaterial;

    /// <summary>Copies this renderer's departures from its materials into the block.</summary>
    public void GetPropertyBlock(PropertyBlock block) => block.CopyFrom(Overrides);

    /// <summary>Takes a copy of the block as this renderer's departures from its materials; null ends them.</summary>
    public void SetPropertyBlock(PropertyBlock? block) => EnsureOverrides().CopyFrom(block);

    /// <summary>Runs once a frame, after the late updates, for renderers that move by themselves.</summary>
    internal virtual void Advance()
    {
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
        slot = -1;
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

    /// <summary>A game's enabled renderers.</summary>
    private sealed class State
    {
        public readonly List<Renderer> EnabledRenderers = [];
        public int Changes;
    }
}
