namespace Quil.Engine;

/// <summary>A shader with values for its properties. Values outlast a change of shader; without one nothing is drawn.</summary>
public sealed class Material : EngineObject, IShaderValues
{
    private static State Game => GameInstance.Current.Get<State>();

    private readonly List<string> keywords = [];
    private int queue = -1;

    public Material(Shader? shader)
    {
        Values = new(owner: this);
        Shader = shader;
        Name = shader?.Name ?? "";
    }

    public Material(string shaderName)
        : this(Shader.Find(shaderName))
    {
    }

    public Material(Material source)
        : this(source.Shader)
    {
        Name = source.Name;
        CopyPropertiesFrom(source);
    }

    /// <summary>The shared material that shows vertex colours as they are. Copy it before changing it.</summary>
    public static Material Default => SharedFor(BuiltInShaders.VertexColor);

    public Shader? Shader
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Change();
        }
    }

    /// <summary>The values that were set, without the shader's defaults.</summary>
    public PropertyBlock Values { get; }

    public IReadOnlyList<string> Keywords => keywords;

    public int PassCount => Shader?.Passes.Length ?? 0;

    /// <summary>Of things at one depth, the higher queue is drawn later. Setting -1 returns to the shader's queue.</summary>
    public int RenderQueue
    {
        get => queue >= 0 ? queue : Shader?.Queue ?? Shader.DefaultQueue;
        set
        {
            if (queue == value)
                return;

            queue = value;
            Change();
        }
    }

    public Color Color
    {
        get => TryGet(ShaderIds.Color, out var value) ? value.Color : Color.White;
        set => Set(ShaderIds.Color, value);
    }

    public Texture? MainTexture
    {
        get => this.GetTexture(ShaderIds.MainTexture);
        set => Set(ShaderIds.MainTexture, value);
    }

    public Vector2 MainTextureOffset
    {
        get => new(MainTiling.Z, MainTiling.W);
        set => MainTiling = new(MainTiling.X, MainTiling.Y, value.X, value.Y);
    }

    public Vector2 MainTextureScale
    {
        get => new(MainTiling.X, MainTiling.Y);
        set => MainTiling = new(value.X, value.Y, MainTiling.Z, MainTiling.W);
    }

    /// <summary>The main texture's scale (x, y) and offset (z, w), which reach the shader inside the first texture coordinate.</summary>
    private Vector4 MainTiling
    {
        get => TryGet(ShaderIds.MainTiling, out var value) ? value.Vector : ShaderValues.NoTiling;
        set => Set(ShaderIds.MainTiling, value);
    }

    /// <summary>The one shared material of a shader with all its defaults, or with one keyword on. Copy it before changing it.</summary>
    public static Material SharedFor(string shaderName, string? keyword = null)
    {
        var shared = Game.Shared;
        lock (shared)
        {
            if (!shared.TryGetValue((shaderName, keyword), out var material) || material.IsDestroyed)
            {
                shared[(shaderName, keyword)] = material = new Material(shaderName);
                if (keyword is not null)
                    material.SetKeyword(keyword, true);

                material.MarkPackaged();
            }

            return material;
        }
    }

    public bool HasProperty(PropertyKey key) => Shader?.Declares(key) ?? false;

    public bool TryGet(PropertyKey key, out ShaderValue value)
    {
        if (Values.TryGet(key, out value))
            return true;

        var property = Shader?.FindProperty(key);
        value = property?.Default ?? default;
        return property is not null;
    }

    public void Set(PropertyKey key, ShaderValue value) => Values.Set(key, value);

    public bool HasKeyword(string keyword) => keywords.Contains(keyword);

    /// <summary>Turns a keyword on or off; one already so is no change, and the cameras are not told of it.</summary>
    public void SetKeyword(string keyword, bool on)
    {
        if (keywords.Contains(keyword) == on)
            return;

        keywords.Remove(keyword);
        if (on)
            keywords.Add(keyword);

        Change();
    }

    /// <summary>Takes over the values, keywords and queue, but not the shader.</summary>
    public void CopyPropertiesFrom(Material source)
    {
        if (source != this)
        {
            // The values tell of their own change; the keywords and the queue only where they differ.
            Values.CopyFrom(source.Values);
            if (queue == source.queue && keywords.SequenceEqual(source.keywords))
                return;

            keywords.Clear();
            keywords.AddRange(source.keywords);
            queue = source.queue;
            Change();
        }
    }

    /// <summary>Tells the cameras of a change, so that their renderers that draw with the material look again.</summary>
    private void Change() => LookChanges.Note(this);

    /// <summary>A renderer draws nothing with a destroyed material: its renderers look again, and find it gone.</summary>
    protected override void OnRelease() => Change();

    /// <summary>A game's shared materials.</summary>
    private sealed class State
    {
        public readonly Dictionary<(string, string?), Material> Shared = [];
    }
}
