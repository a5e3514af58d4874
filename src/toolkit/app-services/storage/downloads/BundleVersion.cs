/*
 * Adds a content hash and a checksum to a bundle's identity, and takes both into equality and the
 * hash code.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quil.ToolKit.StorageServices.Data;

/// <summary>One build of a bundle: its content hash, as 32 hexadecimal digits or none, and its checksum.</summary>
public sealed class BundleVersion(string? name, string? subpath, string? hash, uint crc)
    : BundleInfo(name, subpath), IEquatable<BundleVersion>
{
    [Serialized]
    private string hash = hash ?? "";

    [Serialized]
    private uint crc = crc;

    public BundleVersion() : this(null, null, null, 0)
    {
    }

    [AllowNull]
    public string Hash { get => hash; set => hash = value ?? ""; }

    public uint CRC { get => crc; set => crc = value; }

    public Hash128 GetHash128() => Hash128.Parse(hash);

    public string ToDebugStr() => $"\"{Name}\" \"{Subpath}\" \"{hash}\" \"{crc}\"";

    /// <summary>
    /// The base call compares type, name and subpath. The hash is compared as text, so the same
    /// digits in another letter case count as different.
    /// </summary>
    public bool Equals(BundleVersion? other) => other != null && base.Equals(other) && hash == other.hash && crc == other.crc;

    public override bool Equals(object? obj) => Equals(obj as BundleVersion);

    /// <summary>
    /// Must use no field that Equals ignores, or equal values could get different codes.
    /// </summary>
    public override int GetHashCode() => base.GetHashCode() ^ hash.GetHashCode() ^ crc.GetHashCode();
}
