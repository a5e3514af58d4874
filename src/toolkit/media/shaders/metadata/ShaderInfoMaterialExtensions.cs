/*
 * Reads and writes a material's properties through the metadata of its current shader, looked up
 * afresh on each call. Going through the typed property rather than the bare number is what keeps
 * keywords in step on writes. Getters answer false, -1 or null where the property is not found,
 * and setters then do nothing.
 */
using System.Diagnostics.CodeAnalysis;
using Quil.ToolKit.Effects.UberShaders.Metadata.Properties;
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.Effects.UberShaders.Metadata;

/// <summary>A material's toggles and enumerations, by name or id. Those that its metadata lacks are left alone.</summary>
public static class ShaderInfoMaterialExtensions
{
    public static bool GetProperty<T>(this Material? material, PropertyKey key, [NotNullWhen(true)] out T? property)
        where T : Property => (property = Find<T>(material, key)) is not null;

    /// <summary>
    /// False means either switched off or not found; GetProperty tells the two apart.
    /// </summary>
    public static bool GetBool(this Material? material, PropertyKey key) =>
        Find<BoolProperty>(material, key)?.Get(material!) ?? false;

    public static void SetBool(this Material? material, PropertyKey key, bool value) =>
        Find<BoolProperty>(material, key)?.Set(material!, value);

    public static int GetEnum(this Material? material, PropertyKey key) =>
        Find<EnumProperty>(material, key)?.Get(material!) ?? -1;

    public static void SetEnum(this Material? material, PropertyKey key, int value) =>
        Find<EnumProperty>(material, key)?.Set(material!, value);

    public static string? GetEnumName(this Material? material, PropertyKey key) =>
        Find<EnumProperty>(material, key)?.GetName(material!);

    public static void SetEnumName(this Material? material, PropertyKey key, string name) =>
        Find<EnumProperty>(material, key)?.SetName(material!, name);

    /// <summary>
    /// Null if the material, its shader, the metadata or the property is missing, or if the
    /// property is of another class. A result therefore implies a material, which is why callers
    /// may write "material!".
    /// </summary>
    private static T? Find<T>(Material? material, PropertyKey key) where T : Property =>
        ShaderInfo.Find(material.OrNull()?.Shader.OrNull()?.Name)?[key] as T;
}
