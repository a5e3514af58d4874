/*
 * Holds one property declaration as text, the form that ShaderInfo serializes and that
 * Property.Create later parses into a typed property. Describe builds such a record from a live
 * shader's property.
 */
using Quil.ToolKit.Effects.UberShaders.Parsing;

namespace Quil.ToolKit.Effects.UberShaders.Metadata.Properties;

/// <summary>A shader property as it is declared, in text.</summary>
public sealed class PropertyInfo
{
    public string Name = "";
    public string Description = "";

    /// <summary>The default.</summary>
    public string Value = "";

    /// <summary>Range bounds, a toggle's keyword or an enumeration's items.</summary>
    public string Meta = "";

    public PropertyValueType ValueType;
    public PropertyContext Context;
    public PropertyFlags Flags;

    public static PropertyInfo Describe(ShaderProperty property)
    {
        var value = property.Default;
        // Defaults are printed by BasicParser because the typed properties read them back through
        // it. A colour is written as its four numbers, and a texture of any name gets "white".
        var (type, context, text) = property.Kind switch
        {
            ShaderValueKind.Float => (PropertyValueType.Float, PropertyContext.Float, BasicParser.PrintFloat(value.Float)),
            ShaderValueKind.Vector => (PropertyValueType.Vector, PropertyContext.Vector, BasicParser.PrintVector(value.Vector)),
            ShaderValueKind.Color => (PropertyValueType.Color, PropertyContext.Color, BasicParser.PrintVector(value.Vector)),
            _ => (PropertyValueType.Texture, PropertyContext.Tex2D, "white"),
        };
        var name = property.Name;
        // "_MainTex" is described as "MainTex". Meta and Flags keep their initial values, so the
        // result carries no range, keyword or items.
        return new() { Name = name, Description = name.TrimStart('_'), Value = text, ValueType = type, Context = context };
    }
}
