using System.Runtime.InteropServices;

namespace Quil.Engine;

/// <summary>The fingerprints of draws: quick hashes of all that decides their pixels, mixed word by word.</summary>
internal static class DrawHash
{
    public const ulong Seed = 0x9E3779B97F4A7C15;

    public static ulong Pair(int a, int b) => (uint)a | ((ulong)(uint)b << 32);

    public static ulong Bits(float a, float b) =>
        BitConverter.SingleToUInt32Bits(a) | ((ulong)BitConverter.SingleToUInt32Bits(b) << 32);

    public static ulong Mix(ulong hash, ulong value) =>
        ulong.RotateLeft(hash ^ (value * 0xC2B2AE3D27D4EB4F), 31) * 0x9E3779B97F4A7C15;

    // Four chains side by side, joined at the end, so that each word need not wait for the one before.
    public static ulong MixAll(ulong hash, ReadOnlySpan<byte> bytes)
    {
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        var (a, b, c, d) = (hash, hash + 1, hash + 2, hash + 3);
        var i = 0;
        for (; i + 4 <= words.Length; i += 4)
        {
            a = Mix(a, words[i]);
            b = Mix(b, words[i + 1]);
            c = Mix(c, words[i + 2]);
            d = Mix(d, words[i + 3]);
        }

        hash = Mix(Mix(Mix(Mix(hash, a), b), c), d);
        for (; i < words.Length; i++)
            hash = Mix(hash, words[i]);

        for (var j = words.Length * 8; j < bytes.Length; j++)
            hash = Mix(hash, bytes[j] | 0x100ul);

        return Mix(hash, (ulong)bytes.Length);
    }

    /// <summary>A draw's fingerprint: that of its look and surface, with its placed vertices and its triangles.</summary>
    public static ulong Fingerprint(ulong look, ReadOnlySpan<Vertex> placed, ReadOnlySpan<int> triangles) =>
        MixAll(MixAll(look, MemoryMarshal.AsBytes(placed)), MemoryMarshal.AsBytes(triangles));

    public static ulong MixSurface(ulong hash, in Surface surface)
    {
        var (viewport, scissor) = (surface.Viewport, surface.Scissor);
        hash = Mix(hash, Pair(viewport.X, viewport.Y));
        hash = Mix(hash, Pair(viewport.Width, viewport.Height));
        hash = Mix(hash, Pair(scissor.X, scissor.Y));
        hash = Mix(hash, Pair(scissor.Width, scissor.Height));
        var matrix = surface.WorldToClip;
        return MixAll(hash, MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in matrix)));
    }
}
