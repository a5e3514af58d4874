namespace Quil.Engine;

/// <summary>The growing and giving back of the device's packed arrays, which frames fill from the start again.</summary>
internal static class Room
{
    private const int Least = 256;

    /// <summary>Grows an array, at least twice, to hold the given count.</summary>
    public static void Reserve<T>(ref T[] array, int size)
    {
        if (array.Length < size)
            Array.Resize(ref array, Math.Max(Math.Max(array.Length * 2, Least), size));
    }

    /// <summary>Twice a count, rounded up to a power of two, and never below the given least: what a shrunk array keeps.</summary>
    public static int ToKeep(int count, int least) =>
        Math.Max(2 * (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)count), least);

    public static void ShrinkTo<T>(ref T[] array, int size)
    {
        if (size < array.Length)
            Array.Resize(ref array, size);
    }
}
