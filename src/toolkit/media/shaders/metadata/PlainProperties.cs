/*
 * Wraps the property kinds that need no range, keyword or item list, so values pass to and from
 * the target unchanged. The number, vector and colour classes parse their default once, at
 * construction, and inherit a Reset that writes it back. Property.Create picks among them by
 * context, and a context it does not name becomes a TextureProperty.
 */
using Quil.ToolKit.Effects.UberShaders.Parsing;

namespace Quil.ToolKit.Effects.UberShaders.Metadata.Properties;

/// <summary>A whole number.</summary>
public sealed class IntProperty(PropertyInfo info) : Property<int>(info, BasicParser.ParseInt(info.Value, 0))
{
    public override int Get(IShaderValues target) => target.GetInt(ID);

    public override void Set(IShaderValues target, int value) => target.SetInt(ID, value);
}

/// <summary>Four numbers.</summary>
public sealed class VectorProperty(PropertyInfo info)
    : Property<Vector4>(info, BasicParser.ParseVector(info.Value, new(0, 0, 0, 1)))
{
    public override Vector4 Get(IShaderValues target) => target.GetVector(ID);

    public override void Set(IShaderValues target, Vector4 value) => target.SetVector(ID, value);
}

/// <summary>A colour.</summary>
public sealed class ColorProperty(PropertyInfo info)
    : Property<Color>(info, ((ShaderValue)BasicParser.ParseVector(info.Value, new(0, 0, 0, 1))).Color)
{
    public override Color Get(IShaderValues target) => target.GetColor(ID);

    public override void Set(IShaderValues target, Color value) => target.SetColor(ID, value);
}

/// <summary>A texture.</summary>
public sealed class TextureProperty(PropertyInfo info) : Property(info)
{
    /// <summary>The name of the declared default texture.</summary>
    public string Value { get; } = info.Value;

    public Texture? Get(IShaderValues target) => target.GetTexture(ID);

    public void Set(IShaderValues target, Texture? value) => target.SetTexture(ID, value);

    /// <summary>
    /// The declared default is only a texture's name, not a texture that could be assigned, so
    /// resetting clears the slot instead of writing Value.
    /// </summary>
    public void Reset(IShaderValues target) => Set(target, null);
}
