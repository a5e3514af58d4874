/*
 * Identifies a bundle by name and subpath, compared by value; constructors and setters turn null
 * into empty text.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quil.ToolKit.StorageServices.Data;

/// <summary>Which bundle is meant. It never equals a <see cref="BundleVersion"/>.</summary>
public class BundleInfo(string? name, string? subpath)
{
    [Serialized]
    private string name = name ?? "";

    [Serialized]
    private string subpath = subpath ?? "";

    public BundleInfo() : this(null, null)
    {
    }

    [AllowNull]
    public string Name { get => name; set => name = value ?? ""; }

    [AllowNull]
    public string Subpath { get => subpath; set => subpath = value ?? ""; }

    public string ToDebugStr(bool labelled) => labelled ? $"Name: \"{name}\" Subpath: \"{subpath}\"" : $"{name} {subpath}";

    /// <summary>
    /// The exact type check keeps equality symmetric with the derived class.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj is BundleInfo other && other.GetType() == GetType() && name == other.name && subpath == other.subpath;

    /// <summary>
    /// Built from fields that can change, so don't alter an instance while it is a dictionary key.
    /// </summary>
    public override int GetHashCode() => name.GetHashCode() ^ subpath.GetHashCode();
}
