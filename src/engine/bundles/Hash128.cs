using System.Globalization;

namespace Quil.Engine;

/// <summary>The version of a cached bundle: 128 bits, written as 32 hexadecimal digits.</summary>
public readonly record struct Hash128(UInt128 Value)
{
    public Hash128(uint first, uint second, uint third, uint fourth)
        : this(new UInt128(((ulong)first << 32) | second, ((ulong)third << 32) | fourth))
    {
    }

    /// <summary>False for the all-zero hash, which means "no version".</summary>
    public bool IsValid => Value != 0;

    /// <summary>Text that is not a hash gives the all-zero one.</summary>
    public static Hash128 Parse(string? text) =>
        UInt128.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value) ? new(value) : default;

    public override string ToString() => Value.ToString("x32", CultureInfo.InvariantCulture);
}

/// <summary>What the bundle cache knows a bundle by.</summary>
public readonly record struct CachedBundle(string Name, Hash128 Hash);
