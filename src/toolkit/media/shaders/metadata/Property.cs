namespace Quil.ToolKit.Effects.UberShaders.Metadata.Properties;

/// <summary>A shader property, parsed.</summary>
public abstract class Property(PropertyInfo info)
{
    public int ID { get; } = Shader.PropertyId(info.Name);

    public string Name { get; } = info.Name;

    public string Description { get; } = info.Description;

    /// <summary>The attribute text, where the property's class gives it no meaning.</summary>
    public string? Drawer { get; } =
        info.Context is >= PropertyContext.Toggle and <= PropertyContext.PowerSlider ? null : info.Meta;

    public PropertyValueType ValueType { get; } = info.ValueType;

    public PropertyContext Context { get; } = info.Context;

    public PropertyFlags Flags { get; } = info.Flags;

    internal static Property Create(PropertyInfo info) => info.Context switch
    {
        PropertyContext.Float or PropertyContext.Range or PropertyContext.PowerSlider => new FloatProperty(info),
        PropertyContext.Int => new IntProperty(info),
        PropertyContext.Toggle => new BoolProperty(info),
        PropertyContext.Enum or PropertyContext.KeywordEnum => new EnumProperty(info),
        PropertyContext.Vector => new VectorProperty(info),
        PropertyContext.Color => new ColorProperty(info),
        _ => new TextureProperty(info),
    };
}

/// <summary>A property that is read and written as a <typeparamref name="T"/>, on a material or a property block.</summary>
public abstract class Property<T>(PropertyInfo info, T value) : Property(info)
{
    /// <summary>The declared default.</summary>
    public T Value { get; } = value;

    public abstract T Get(IShaderValues target);

    public abstract void Set(IShaderValues target, T value);

    public virtual void Reset(IShaderValues target) => Set(target, Value);
}
