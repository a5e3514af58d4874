using Quil.ToolKit.Effects.UberShaders.Parsing;

namespace Quil.ToolKit.Effects.UberShaders.Metadata.Properties;

/// <summary>A number, perhaps within a range.</summary>
public sealed class FloatProperty : Property<float>
{
    public FloatProperty(PropertyInfo info)
        : base(info, BasicParser.ParseFloat(info.Value, 0))
    {
        var range = BasicParser.ParseVector(IsRanged ? info.Meta : null, new(float.MinValue, float.MaxValue, 1, 0));
        (Min, Max, Power) = (range.X, range.Y, range.Z);
    }

    public float Min { get; }

    public float Max { get; }

    /// <summary>The curve of a slider for it.</summary>
    public float Power { get; }

    private bool IsRanged => Context is PropertyContext.Range or PropertyContext.PowerSlider;

    public float Clamp(float value) => IsRanged ? Maths.Clamp(value, Min, Max) : value;

    public override float Get(IShaderValues target) => target.GetFloat(ID);

    public override void Set(IShaderValues target, float value) => target.SetFloat(ID, Clamp(value));

    /// <summary>Writes the declared default, even one outside the range.</summary>
    public override void Reset(IShaderValues target) => target.SetFloat(ID, Value);
}
