namespace Quil.ToolKit.LegacyDrawing;

/// <summary>A kind of brush: its shapes, the spacing of its stamps and its sounds. Each zone gets brushes of its own.</summary>
public sealed partial class CanvasBrushPreset
{
    public string? name;

    /// <summary>The distance between stamps, in brush sizes.</summary>
    public float interval;

    public float scale = 1;

    /// <summary>Go through the shapes by random steps, not one by one.</summary>
    public bool random = true;

    /// <summary>The shapes; null stands for a disc.</summary>
    public Texture?[]? textures;

    public AudioClip? paintSound;
    public AudioClip? eraseSound;

    private readonly Dictionary<ContourDrawable, DrawableBrushCollection> DBCs = [];
    private SoundState paintSoundState;
    private SoundState eraseSoundState;

    /// <summary>The shapes that brushes are made from: a preset without any has a disc.</summary>
    public Texture?[] Shapes => textures is { Length: > 0 } ? textures : [null];

    /// <summary>Gives a preset without shapes a disc.</summary>
    public void Initialize()
    {
        textures = Shapes;
        DBCs.Clear();
    }

    public DrawableBrushCollection GetBrushCollection(ContourDrawable zone) =>
        DBCs.GetValueOrDefault(zone) ?? (DBCs[zone] = new DrawableBrushCollection(Shapes));

    public void ClearBrushCollection(ContourDrawable zone)
    {
        if (DBCs.Remove(zone, out var collection))
            collection.Clear();
    }

    /// <summary>Lets the sound of the tool in use follow the length painted this frame, and the other die away.</summary>
    public void UpdateSound(bool isEraser, float speed)
    {
        paintSoundState.Update(paintSound, isEraser ? 0 : speed);
        eraseSoundState.Update(eraseSound, isEraser ? speed : 0);
    }

    public void Silence()
    {
        paintSoundState.Silence();
        eraseSoundState.Silence();
    }

    /// <summary>
    /// One brush for each of a preset's shapes, all of one size and colour. A textured brush starts at its texture's own size,
    /// a disc without size or caches until the first <see cref="Update"/>.
    /// </summary>
    public sealed class DrawableBrushCollection
    {
        private readonly Texture?[] shapes;

        public DrawableBrushCollection(IEnumerable<Texture?> textures)
        {
            shapes = [.. textures];
            brushes = [.. shapes.Select(shape => new CanvasPainterBrush(shape, 0, Color32.White))];
        }

        public CanvasPainterBrush[] brushes { get; }

        public int current_id { get; set; }

        public CanvasPainterBrush current_brush => brushes[current_id % brushes.Length];

        public void Update(float size, Color32 color)
        {
            for (var i = 0; i < brushes.Length; i++)
                brushes[i].Set(shapes[i], size, color);
        }

        /// <summary>Moves on to another shape.</summary>
        public void Advance(bool random) =>
            current_id = (current_id + (random ? Chance.Range(1, brushes.Length - 1) : 1)) % brushes.Length;

        public void Clear()
        {
            foreach (var brush in brushes)
                brush.Clear();
        }
    }
}
