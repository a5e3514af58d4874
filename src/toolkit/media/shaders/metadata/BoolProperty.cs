/*
 * Keeps a toggle as the number 1 or 0 and, on a material, sets the keyword in the same call so
 * that the two agree.
 */
using Quil.ToolKit.Effects.UberShaders.Parsing;

namespace Quil.ToolKit.Effects.UberShaders.Metadata.Properties;

/// <summary>A toggle, which on a material also switches a keyword.</summary>
public sealed class BoolProperty(PropertyInfo info) : Property<bool>(info, BasicParser.ParseFloat(info.Value, 0) > Threshold)
{
    private const float Threshold = 0.001f;

    /// <summary>
    /// Without attribute text the keyword follows from the name: "_Fog" gives "_FOG_ON".
    /// </summary>
    public string Keyword { get; } = string.IsNullOrEmpty(info.Meta) ? info.Name.ToUpperInvariant() + "_ON" : info.Meta;

    public override bool Get(IShaderValues target) => target.GetFloat(ID) > Threshold;

    public override void Set(IShaderValues target, bool value)
    {
        target.SetFloat(ID, value ? 1 : 0);
        // Only a material has the keyword switched; other targets get the number alone.
        if (target is Material material)
            SetKeyword(material, value);
    }

    public void SetKeyword(Material material, bool on) => material.SetKeyword(Keyword, on);
}
